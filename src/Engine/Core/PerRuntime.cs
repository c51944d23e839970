using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A static of the game that belongs to the running <see cref="Runtime"/>: each runtime starts from the
/// initial value and sees only what was set while it was current, so nothing of an earlier run (or of
/// another test) leaks into it. Singletons' <c>instance</c> members, static events and step flags keep
/// their names as static properties or events over one of these.
/// </summary>
public sealed class PerRuntime<T>
{
    private readonly Func<T> initial;

    public PerRuntime() : this(static () => default!) { }

    public PerRuntime(Func<T> initial) => this.initial = initial;

    /// <summary>
    /// The current runtime's value. Reading or setting it with no runtime fails: a value read there
    /// would be a default that no game ever set, and a value written there would be lost.
    /// </summary>
    public T Value
    {
        get => Box().Value!;
        set => Box().Value = value;
    }

    private StrongBox<T> Box() =>
        (Runtime.CurrentOrNull ?? throw new InvalidOperationException($"a game static of type {typeof(T).Name} was used with no runtime running"))
            .Owned(this, initial);
}
