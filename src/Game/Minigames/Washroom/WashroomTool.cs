using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>What one washroom tool does to its spot while it is held inside its drag zone.</summary>
public enum WashroomToolKind
{
    /// <summary>Wets the spot: its water layers rise while its dust fades; done once the water is full.</summary>
    Spray,
    /// <summary>Takes a layer away: done once it has faded out.</summary>
    Wipe,
}

/// <summary>
/// One washroom tool's part in its game: its drag zone (in the tool's parent space), the guide-arrow
/// marks while held and after release, its loop sound, the sprites it works on and the spot it removes
/// when done. Spray bottles also rock their nozzle (first child) and spray particles (second child).
/// </summary>
public sealed record WashroomTool(
    string Name,
    WashroomToolKind Kind,
    DragZone Zone,
    (float X, float Y) HeldArrow,
    (float X, float Y) ReleaseArrow,
    string Sound,
    string[] Rising,
    string[] Fading,
    string? RemovedWhenDone)
{
    public static readonly WashroomTool[] All =
    [
        new("WaterSprayBottle", WashroomToolKind.Spray, new(-0.77f, 2.92f, -3.13f, 1.92f), (0, 1.81f), (4.61f, -0.71f),
            "SprayBottle", ["MirrorWater1", "MirrorWater2"], ["MirrorDust1"], "MirrorDust1"),
        // The mirror's water layers stay, faded out, once the cloth is done.
        new("CleaningCloth", WashroomToolKind.Wipe, new(-1.95f, 1.91f, -2.4f, 2.85f), (0, 1.81f), (4.71f, -0.57f),
            "TowelSound", [], ["MirrorWater1", "MirrorWater2"], null),
        new("CleaningBrush", WashroomToolKind.Wipe, new(-3.31f, 2.81f, -3.52f, 2.57f), (-0.19f, 1.6f), (4.78f, -1.25f),
            "BruhSound", [], ["ToiletInnerDust"], "ToiletInnerDust"),
        new("ToiletSprayBottle", WashroomToolKind.Spray, new(-3.31f, 2.81f, -3.52f, 2.57f), (-0.19f, 1.6f), (4.98f, -0.25f),
            "SprayBottle", ["ToiletWater"], ["ToiletDust1"], "ToiletDust1"),
        new("ToiletCloth", WashroomToolKind.Wipe, new(-3.31f, 2.81f, -3.52f, 2.57f), (-0.19f, 1.6f), (5f, -0.7f),
            "TowelSound", [], ["ToiletWater"], "ToiletWater"),
    ];

    public static WashroomTool? Named(string name)
    {
        foreach (var tool in All)
            if (tool.Name == name) return tool;
        return null;
    }

    /// <summary>The layer whose alpha decides when the tool is done: the first water layer, or the first faded one.</summary>
    public string Gauge => Kind == WashroomToolKind.Spray ? Rising[0] : Fading[0];
}
