using System.Numerics;
using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>
/// One washroom tool's part in its game: its cleaning table (one spot: its drag zone in the tool's
/// parent space, the pictures it works on, what goes when done; where the tool arrives and the arrow
/// points at it after each release), the guide arrow's mark while it is held, where the arrow points
/// when it arrives, and its loop sound. Spray bottles also rock their nozzle (first child) and spray
/// particles (second child).
/// </summary>
public sealed record WashroomTool(string Name, CleaningTable Cleaning, Vector2 HeldArrow, string Sound)
{
    private static readonly Vector3 FirstArrives = new(4.74f, -2.4f, -7);
    private static readonly Vector3 NextArrives = new(4.78f, -2.33f, -7);
    private static readonly DragZone InTheToilet = new(-3.31f, 2.81f, -3.52f, 2.57f);
    private static readonly Vector2 OverTheToilet = new(-0.19f, 1.6f);
    private static readonly Vector2 OverTheMirror = new(0, 1.81f);

    public static readonly WashroomTool[] All =
    [
        // The mirror's bottle comes in at depth 0.
        Spray("WaterSprayBottle", new(-0.77f, 2.92f, -3.13f, 1.92f), ["MirrorWater1", "MirrorWater2"], "MirrorDust1",
            FirstArrives with { Z = 0 }, new(4.61f, -0.71f), OverTheMirror),
        // The mirror's water layers stay, faded out, once the cloth is done.
        Wipe("CleaningCloth", new(-1.95f, 1.91f, -2.4f, 2.85f), ["MirrorWater1", "MirrorWater2"], null, "TowelSound",
            NextArrives, new(4.71f, -0.57f), OverTheMirror),
        Wipe("CleaningBrush", InTheToilet, ["ToiletInnerDust"], "ToiletInnerDust", "BruhSound", FirstArrives, new(4.78f, -1.25f), OverTheToilet),
        Spray("ToiletSprayBottle", InTheToilet, ["ToiletWater"], "ToiletDust1", NextArrives, new(4.98f, -0.25f), OverTheToilet),
        // The toilet cloth's arrow stands lower after a release than on its arrival.
        Wipe("ToiletCloth", InTheToilet, ["ToiletWater"], "ToiletWater", "TowelSound", NextArrives, new(5f, -0.7f), OverTheToilet)
            with { ArrivalArrow = new(4.81f, -0.25f) },
    ];

    /// <summary>Where the guide arrow points when the tool has arrived; the release mark unless written.</summary>
    public Vector2 ArrivalArrow { get; init; } = Cleaning.ArrowAtRest;

    public SpotWork Kind => Cleaning.Spots[0].Work;

    public DragZone Zone => Cleaning.Spots[0].Zone;

    public static WashroomTool? Named(string name) => Array.Find(All, t => t.Name == name);

    /// <summary>A spray bottle: the first of <paramref name="water"/> counts the steps, the others rise along, the dust fades and goes.</summary>
    private static WashroomTool Spray(string name, DragZone zone, string[] water, string dust, Vector3 rest, Vector2 arrow, Vector2 held) =>
        new(name, new CleaningTable([new(zone, water[0]) { Work = SpotWork.Spray, Rising = water[1..], Fading = [dust], RemovedWhenDone = dust }])
        { Rest = rest, ArrowAtRest = arrow }, held, "SprayBottle");

    /// <summary>A cloth or brush: the first of <paramref name="layers"/> counts the steps, the others fade along.</summary>
    private static WashroomTool Wipe(string name, DragZone zone, string[] layers, string? removed, string sound, Vector3 rest, Vector2 arrow, Vector2 held) =>
        new(name, new CleaningTable([new(zone, layers[0]) { Fading = layers[1..], RemovedWhenDone = removed }])
        { Rest = rest, ArrowAtRest = arrow, StepSound = sound }, held, sound);
}
