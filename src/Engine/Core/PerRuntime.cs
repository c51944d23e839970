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

    /// <summary>The current runtime's value; with no runtime, the initial value. Setting needs a runtime.</summary>
    public T Value
    {
        get => Runtime.CurrentOrNull is { } runtime ? Box(runtime).Value! : initial();
        set => Box(Runtime.Current).Value = value;
    }

    private StrongBox<T> Box(Runtime runtime) => runtime.Owned(this, initial);
}
