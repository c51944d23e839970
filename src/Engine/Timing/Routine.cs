using System.Collections;

namespace Engine;

/// <summary>A running timed routine, owned by a behaviour; it ends with it.</summary>
public sealed class Routine
{
    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Current;
    internal long ResumedFrame;

    public bool IsDone { get; internal set; }

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }
}
