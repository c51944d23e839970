namespace Engine;

/// <summary>A named animation: curves, events, a length and whether it loops.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    public List<AnimationCurve> Curves { get; init; } = new();
    public List<AnimationEvent> Events { get; init; } = new();
}
