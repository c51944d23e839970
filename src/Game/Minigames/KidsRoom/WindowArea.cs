using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// One of the two dirty areas of the window close-up: its dust and water pictures, its spot arrow,
/// and the zones in which the spray bottle and the wiper work on it.
/// </summary>
public sealed record WindowArea(int Number, DragZone SprayZone, DragZone WipeZone)
{
    public string Dust => $"WindowDust{Number}";
    public string Water => $"WindowWater{Number}";
    public string Arrow => $"Arrow{Number}";

    /// <summary>Area 1 above, area 2 below; the zones of the two areas do not overlap.</summary>
    public static readonly WindowArea[] All =
    [
        new(1, new DragZone(-0.58f, 2.77f, -0.54f, 2.38f), new DragZone(-1.82f, 1.84f, 0.39f, 3.44f)),
        new(2, new DragZone(-0.76f, 2.59f, -3.97f, -1.58f), new DragZone(-1.756f, 1.79f, -3.396f, -0.37f)),
    ];

    public bool MaySpray { get => Flag(KidsRoom.Spray1Flag); set => Flag(KidsRoom.Spray1Flag) = value; }
    public bool Wet { set => Flag(KidsRoom.Spray1DoneFlag) = value; }
    public bool MayWipe { get => Flag(KidsRoom.Viper1Flag); set => Flag(KidsRoom.Viper1Flag) = value; }
    public bool Dry { set => Flag(KidsRoom.Viper1DoneFlag) = value; }

    /// <summary>This area's flag of a pair (area 1's flag, then area 2's).</summary>
    private ref bool Flag(int areaOneFlag) => ref KidsRoom.WindowFlag(areaOneFlag + Number - 1);
}
