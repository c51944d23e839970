namespace Game.Minigames.Shared;

/// <summary>
/// One spot of a cleaning game: the zone in which the tool works on it (in the tool's parent space),
/// the picture whose alpha counts the steps (<see cref="Gauge"/>), the pictures that go along with it,
/// its spot arrow, and what is left of it once it is done.
/// </summary>
public sealed record CleaningSpot(DragZone Zone, string Gauge)
{
    public SpotWork Work { get; init; } = SpotWork.Wipe;
    /// <summary>Other pictures that gain a step of alpha with every step the spot is not done (more water).</summary>
    public string[] Rising { get; init; } = [];
    /// <summary>Other pictures that lose a step of alpha with every step the spot is not done (the dust under the spray).</summary>
    public string[] Fading { get; init; } = [];
    /// <summary>The spot arrow shown while the tool is held and the spot is pending; null for none.</summary>
    public string? Arrow { get; init; }
    /// <summary>The object removed when the spot is done; null keeps everything.</summary>
    public string? RemovedWhenDone { get; init; }
    /// <summary>The gauge is set to alpha 0 when the spot is done (it stays, cleared).</summary>
    public bool ClearedWhenDone { get; init; }
}
