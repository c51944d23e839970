namespace Engine;

/// <summary>
/// Orders first-frame steps and per-frame steps among behaviours: lower runs first, default 0.
/// Equal orders run in the order the behaviours were enabled (scene order at load).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
