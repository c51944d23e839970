using System.Numerics;

namespace Game.Minigames.Shared;

/// <summary>
/// One tool's cleaning game as data, as <c>StitchTable</c> is for the stitching: its spots, where the
/// tool rests and the guide arrow points at it, and the loop sound and effect of its work. Every
/// position of the game is written here once.
/// </summary>
public sealed record CleaningTable(CleaningSpot[] Spots)
{
    /// <summary>Where the tool rests, ready to be taken (local to its popup).</summary>
    public Vector3 Rest { get; init; }
    /// <summary>Where the guide arrow stands over the resting tool.</summary>
    public Vector2 ArrowAtRest { get; init; }
    /// <summary>Played, when idle, on every step the tool works in a zone.</summary>
    public string? StepSound { get; init; }
    /// <summary>The particle effect played, when idle, on every such step.</summary>
    public string? StepEffect { get; init; }
}
