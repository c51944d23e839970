using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The two dirty areas of the window close-up (area 1 above, area 2 below) as the spray bottle's and
/// the wiper's cleaning tables, and each area's flags. The zones of the two areas do not overlap.
/// </summary>
public static class WindowArea
{
    public const int Count = 2;

    /// <summary>The spray bottle wets each area: water on, dust off, and the dust goes once the water is full.</summary>
    public static CleaningTable Spraying { get; } = new(
    [
        Wetting(1, new(-0.58f, 2.77f, -0.54f, 2.38f)),
        Wetting(2, new(-0.76f, 2.59f, -3.97f, -1.58f)),
    ])
    {
        Rest = new(4.93f, -1.34f, -7),
        ArrowAtRest = new(4.85f, 0.38f),
    };

    /// <summary>The wiper then dries each area: the water goes once it is wiped off.</summary>
    public static CleaningTable Wiping { get; } = new(
    [
        Drying(1, new(-1.82f, 1.84f, 0.39f, 3.44f)),
        Drying(2, new(-1.756f, 1.79f, -3.396f, -0.37f)),
    ])
    {
        Rest = new(4.98f, -1.39f, -7),
        ArrowAtRest = new(5f, -0.7f),
        StepSound = WindowTools.TowelSound,
    };

    public static string Dust(int area) => $"WindowDust{area}";
    public static string Water(int area) => $"WindowWater{area}";
    public static string Arrow(int area) => $"Arrow{area}";

    private static CleaningSpot Wetting(int area, DragZone zone) =>
        new(zone, Water(area)) { Work = SpotWork.Spray, Fading = [Dust(area)], Arrow = Arrow(area), RemovedWhenDone = Dust(area) };

    private static CleaningSpot Drying(int area, DragZone zone) =>
        new(zone, Water(area)) { Arrow = Arrow(area), RemovedWhenDone = Water(area) };

    /// <summary>Area <paramref name="spot"/> (0 or 1) may be sprayed now.</summary>
    public static bool MaySpray(int spot) => Flag(KidsRoom.Spray1Flag, spot);

    public static bool MayWipe(int spot) => Flag(KidsRoom.Viper1Flag, spot);

    /// <summary>Area <paramref name="spot"/> is wet: the bottle is done with it.</summary>
    public static void Wet(int spot)
    {
        Flag(KidsRoom.Spray1Flag, spot) = false;
        Flag(KidsRoom.Spray1DoneFlag, spot) = true;
    }

    /// <summary>Area <paramref name="spot"/> is dry: the wiper is done with it.</summary>
    public static void Dry(int spot)
    {
        Flag(KidsRoom.Viper1Flag, spot) = false;
        Flag(KidsRoom.Viper1DoneFlag, spot) = true;
    }

    /// <summary>This area's flag of a pair (area 1's flag, then area 2's).</summary>
    private static ref bool Flag(int areaOneFlag, int spot) => ref KidsRoom.WindowFlag(areaOneFlag + spot);
}
