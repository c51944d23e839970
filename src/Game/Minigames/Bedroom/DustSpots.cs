using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>
/// The six dust spots of the bedroom floor and their flags: a spot is workable while its
/// <c>Brush</c> flag is set and done once its <c>BrushDone</c> flag is. Each spot has its dust
/// picture "Dust1".."Dust6", its spot arrow "Arrow0".."Arrow5" and the zone the cleaner works in.
/// </summary>
public static class DustSpots
{
    public const int Count = 6;

    /// <summary>The cleaning: spot 1 first, each with its zone in the cleaner's parent space (they do not
    /// overlap), its dust and its arrow; the cleaner's rest and arrow, its sound and its puffs.</summary>
    public static CleaningTable Cleaning { get; } = new(
    [
        Spot(0, new(1.71f, 3.85f, -3.45f, -1.97f)),
        Spot(1, new(-0.8f, 1.1f, -1.99f, -0.67f)),
        Spot(2, new(-4.27f, -2.35f, -3.72f, -2.33f)),
        Spot(3, new(-1.88f, 0.21f, -3.99f, -2.54f)),
        Spot(4, new(2.91f, 4.67f, -1.25f, 0.08f)),
        Spot(5, new(-4.22f, -2.21f, -1.12f, 0.12f)),
    ])
    {
        Rest = new(-5.93f, -0.6f, -7f),
        ArrowAtRest = new(-5.31f, 1.61f),
        StepSound = "BruhSound",
        StepEffect = "DustP",
    };

    public static IReadOnlyList<DragZone> Zones { get; } = [.. Cleaning.Spots.Select(s => s.Zone)];

    private static CleaningSpot Spot(int i, DragZone zone) => new(zone, DustName(i)) { Arrow = ArrowName(i), ClearedWhenDone = true };

    /// <summary>Per spot: the cleaner may work on it now (the room's <c>Brush</c> flags).</summary>
    internal static bool[] Workable => WorkableSlot.Value;
    /// <summary>Per spot: it is clean (the room's <c>BrushDone</c> flags).</summary>
    internal static bool[] Done => DoneSlot.Value;
    private static readonly PerRuntime<bool[]> WorkableSlot = new(() => new bool[Count]);
    private static readonly PerRuntime<bool[]> DoneSlot = new(() => new bool[Count]);

    public static string DustName(int spot) => "Dust" + (spot + 1);

    public static string ArrowName(int spot) => "Arrow" + spot;

    public static bool AllDone => Array.TrueForAll(Done, d => d);

    public static void Reset()
    {
        Array.Clear(Workable);
        Array.Clear(Done);
    }

    public static void MakeAllWorkable() => Array.Fill(Workable, true);

    /// <summary>Shows (or hides) the spot arrows of the spots still to clean.</summary>
    public static void ShowPendingArrows(bool show) => SpotCleaning.ShowPendingArrows(Cleaning, IsWorkable, show);

    /// <summary>
    /// One drag step of the cleaner at a local position: every workable spot whose zone holds it is
    /// cleaned a step further, with the brushing sound and dust puffs; a spot already clear is done.
    /// </summary>
    public static void Clean(System.Numerics.Vector3 local) => SpotCleaning.Step(Cleaning, local, IsWorkable, i =>
    {
        Workable[i] = false;
        Done[i] = true;
    });

    private static bool IsWorkable(int spot) => Workable[spot];
}
