/*
 * Works the scanning options in a running Washroom scene. The first test follows a grown-up's path
 * by taps: settings panel, options button, parent gate, then the choices, whose results are read
 * from Prefs and from Scanner. The second calls Slower and Faster on the component itself, without
 * passing the gate, and reads ScanSettings.StepSeconds.
 */
using Engine;
using Game.Access;
using Game.Gate;
using Game.Tests.Scenes;

namespace Game.Tests.Access;

/// <summary>The grown-ups' scanning options: behind the parent gate, kept as preferences, the step time held in its range.</summary>
public sealed class ScanOptionsTests
{
    private const string Options = "/SettingsCanvas/ScanOptions";

    [Fact]
    public void The_options_open_only_behind_the_gate_and_keep_each_choice()
    {
        using var run = new SceneRun("Washroom");
        run.Frames(100);
        var options = SceneRun.Find(Options).GetComponent<ScanOptions>()!;
        run.TapUi("/SettingsCanvas/SettingsPanel/PanelButton");
        run.Frames(2);
        run.TapUi(Options + "/Button");
        Assert.True(ParentGate.instance!.IsOpen);
        Assert.False(options.IsOpen);

        // ToArray takes a copy, so the loop keeps its digits whatever the taps do to the
        // challenge.
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) run.TapUi("/ParentGate/Gate/Panel/Keys/Key" + d);
        Assert.True(options.IsOpen);
        run.TapUi(Options + "/Panel/Box/Scanning");
        run.TapUi(Options + "/Panel/Box/Mode");
        run.TapUi(Options + "/Panel/Box/Tick");
        Assert.Equal([1, 1, 1], new[] { ScanSettings.OnKey, ScanSettings.TwoSwitchKey, ScanSettings.TickOffKey }.Select(k => Prefs.GetInt(k)));
        Assert.True(Scanner.instance!.Active);
        run.TapUi(Options + "/Panel/Box/Scanning");
        Assert.False(Scanner.instance.Active);
    }

    [Theory]
    // presses of the slower (+) or faster (-) button from the default, and the step time then
    [InlineData(1, 1.75f)]
    [InlineData(-2, 1.0f)]
    [InlineData(20, 3.0f)]
    [InlineData(-20, 0.75f)]
    public void The_step_time_stays_within_its_range(int presses, float seconds)
    {
        using var run = new SceneRun("Washroom");
        var options = SceneRun.Find(Options).GetComponent<ScanOptions>()!;
        // The expected values follow from a default of 1.5 s and 0.25 s a press: one slower press
        // gives 1.75 and two faster ones 1.0. Twenty presses would overshoot, so they stop at 3.0
        // or 0.75.
        for (int i = 0; i < Math.Abs(presses); i++)
            if (presses > 0) options.Slower();
            else options.Faster();
        Assert.Equal(seconds, ScanSettings.StepSeconds, 3);
    }
}
