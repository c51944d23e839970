namespace Engine;

/// <summary>Keys for one property of one object (path relative to the animator, "" for itself); linear between keys.</summary>
public sealed class AnimationCurve
{
    public string Path { get; init; } = "";
    public AnimationProperty Property { get; init; }
    public Keyframe[] Keys { get; init; } = [];
}
