/*
 * Looks at one demo at two moments: stopped at RunningFrame, while the machine turns, and after
 * its full length, when the open door has stopped it. Both tests read the same signs through the
 * helpers below, namely the drum's behaviour, the water's alpha and the button's sprite, so the
 * two states can be compared directly.
 */
using System.Text.Json;

namespace PlayHouse.Tests.Demos;

/// <summary>The laundry's demo runs the washing machine and stops it by opening its door.</summary>
public sealed class LaundryDemoTests
{
    /// <summary>A frame of the demo while the machine runs: after the start tap, before the door opens.</summary>
    private const int RunningFrame = 560;

    [Fact]
    public void With_socks_inside_and_the_door_shut_the_machine_runs()
    {
        // stopAtFrame replaces the usual length, the script's last event plus the tail, so later
        // events of the script are not played.
        using var demo = new DemoRun("Basement-laundry", stopAtFrame: RunningFrame);

        Assert.True(Spinning(demo));
        // The button shows "off" while the machine runs and "on" once it has stopped.
        Assert.Equal((1f, "off"), (WaterAlpha(demo), ButtonPicture(demo)));
        Assert.Equal("close", Field(demo.Object("WashingMachine/Cloth_Door")!.Value, "LockerObject", "currentState").GetString());
        Assert.NotNull(demo.Object("Shelves/ShelvesMiddle/P1/WashingPowder"));
        Assert.Empty(demo.Lines("error"));
    }

    [Fact]
    public void Opening_the_door_stops_the_machine_upright_and_dry()
    {
        using var demo = new DemoRun("Basement-laundry");

        Assert.False(Spinning(demo));
        Assert.Equal((0f, "on"), (WaterAlpha(demo), ButtonPicture(demo)));
        // Stopping must also turn the drum back: a z angle left where the spin ended would fail.
        Assert.Equal(0f, demo.Object("WashingMachine/MachineDrum")!.Value.GetProperty("localEulerAngles")[2].GetSingle());
        Assert.NotNull(demo.Object("WashingMachine/MachineDrum/P2/DirtySock2"));
        Assert.NotNull(demo.Object("WashingMachine/MachineDrum/P3/DirtySock"));
        Assert.Empty(demo.Lines("error"));
    }

    /// <summary>
    /// Spinning is told by the RotationEffect on the drum, since a single dump holds one angle and
    /// cannot show movement.
    /// </summary>
    private static bool Spinning(DemoRun demo) =>
        demo.Object("WashingMachine/MachineDrum")!.Value.GetProperty("behaviours").EnumerateArray()
            .Any(b => b.GetProperty("type").GetString() == "RotationEffect");

    private static float WaterAlpha(DemoRun demo) =>
        demo.Object("WashingMachine/MachineWater")!.Value.GetProperty("renderers")[0].GetProperty("alpha").GetSingle();

    private static string? ButtonPicture(DemoRun demo) =>
        demo.Object("MachineButton")!.Value.GetProperty("renderers")[0].GetProperty("sprite").GetString();

    /// <summary>
    /// First throws when the object lacks the behaviour, so a missing component fails the test.
    /// </summary>
    private static JsonElement Field(JsonElement o, string behaviour, string field) =>
        o.GetProperty("behaviours").EnumerateArray().First(b => b.GetProperty("type").GetString() == behaviour)
            .GetProperty("fields").GetProperty(field);
}
