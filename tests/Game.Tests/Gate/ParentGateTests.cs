/*
 * Plays the main menu scene through its screen and checks that an action behind the parent gate
 * runs only once the asked numbers are tapped in order. Opening the gate hands it the action; the
 * tests then tap keys by scene path and watch a counter or the list of opened addresses. The gate
 * comes from a static instance and its question from the static challenge, so the digits are read
 * after the gate is open.
 */
using System.Numerics;
using Engine;
using Game.Gate;
using Game.Shell;
using Game.Tests.Scenes;

namespace Game.Tests.Gate;

/// <summary>The parent gate of the main menu as the scene holds it, pressed through the screen.</summary>
public sealed class ParentGateTests : IDisposable
{
    private const string Keys = "/ParentGate/Gate/Panel/Keys/Key";
    private readonly SceneRun run = new("MainMenu");

    public ParentGateTests() => run.Frames(2);

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, and a missing gate throws here with a clear message instead of
    /// failing later on a null.
    /// </summary>
    private ParentGate Gate => ParentGate.instance ?? throw new InvalidOperationException("no gate");

    private void Answer(IEnumerable<int> digits)
    {
        foreach (var d in digits) run.TapUi(Keys + d);
    }

    /// <summary>
    /// Gives another digit that still has a key: 3 becomes 4, and 9 wraps round to 1.
    /// </summary>
    private static int Wrong(int digit) => digit % 9 + 1;

    [Fact]
    public void Rate_opens_the_store_only_after_the_numbers_are_tapped_in_order()
    {
        run.TapUi("/MenuCanvas/Rate");
        Assert.True(Gate.IsOpen);
        Assert.Empty(run.Runtime.App.OpenedUrls);
        Assert.Contains(Gate.question!.Value, $"Tap the numbers {ParentGate.Challenge.Spoken}.");
        Assert.Equal("To open the store page", Gate.purpose!.Value);

        // All digits but the last are tapped first, to show that a correct but unfinished answer
        // opens nothing.
        Answer(ParentGate.Challenge.Digits.Take(GateChallenge.Length - 1));
        Assert.Empty(run.Runtime.App.OpenedUrls);
        Answer(ParentGate.Challenge.Digits.Skip(GateChallenge.Length - 1));

        Assert.False(Gate.IsOpen);
        Assert.StartsWith("https://", Assert.Single(run.Runtime.App.OpenedUrls));
    }

    [Fact]
    public void Closing_the_gate_or_a_wrong_number_runs_nothing()
    {
        int ran = 0;
        Gate.Open("To test", () => ran++);
        run.TapUi("/ParentGate/Gate/Panel/Close");
        Assert.False(Gate.IsOpen);

        Gate.Open("To test", () => ran++);
        // Copied, because new numbers are asked after the failure and these are needed again
        // below.
        var digits = ParentGate.Challenge.Digits.ToArray();
        Answer([digits[0], Wrong(digits[1])]);
        // Locked: the pad is hidden and the note asks to wait.
        Assert.True(Gate.IsOpen);
        Assert.False(Gate.keys!.ActiveSelf);
        Assert.True(Gate.waitNote!.SceneObject.ActiveSelf);
        // The hidden pad cannot be tapped, so the presses go straight to the gate, which must
        // ignore them while locked.
        foreach (var d in digits) Gate.Press(d);
        Assert.Equal(0, ran);

        // After the wait, new numbers; the right ones pass.
        run.Frames((int)(GateChallenge.FirstLock * 60) + 2);
        // The first lock lasts 5 s, so the 302 frames just stepped outlast it. The answer below
        // reads the challenge again, as the copied digits belong to the failed question.
        Assert.True(Gate.keys.ActiveSelf);
        Answer(ParentGate.Challenge.Digits.ToArray());
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_scene_without_a_gate_keeps_the_way_out_closed()
    {
        SceneObject.Destroy(Gate.SceneObject);
        run.Frames();
        int ran = 0;
        // With no gate to ask, Guard must drop the action and log it, not run it unguarded.
        ParentGate.Guard("To test", () => ran++);
        Assert.Equal(0, ran);
        Assert.True(run.Runtime.Log.Contains("No parent gate in this scene: the way out stays closed."));
    }

    /// <summary>Taps anywhere on the screen while the gate is open: nothing passes, nothing below it is pressed.</summary>
    [Fact]
    public void Random_taps_all_over_the_screen_never_pass_nor_reach_the_menu_below()
    {
        // The fixed seed repeats the same taps on each run, so a failure can be reproduced.
        var rng = new Random(15);
        int ran = 0;
        Gate.Open("To test", () => ran++);
        for (int i = 0; i < 20_000; i++)
        {
            var at = new Vector2(rng.Next(0, 1920), rng.Next(0, 1080));
            run.Runtime.Input.PushPointerDown(at);
            run.Frames(rng.Next(1, 4));
            run.Runtime.Input.PushPointerUp(at);
            run.Frames(rng.Next(1, 4));
            // A random tap can hit the close button. The gate is opened again at once, or the
            // following taps would reach the menu quite properly and prove nothing.
            if (!Gate.IsOpen) Gate.Open("To test", () => ran++);
        }
        Assert.Equal(0, ran);
        Assert.Empty(run.Runtime.App.OpenedUrls);
        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);
        Assert.False(SceneObject.FindObjectOfType<ConcentAndPolicy>()!.privacyPanel!.ActiveSelf);
    }
}
