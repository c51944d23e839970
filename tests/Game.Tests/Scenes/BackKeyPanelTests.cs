using Engine;
using Game.Gate;
using Game.Shell;

namespace Game.Tests.Scenes;

/// <summary>The back key closes what is open, topmost first, before it leaves the lobby or a room.</summary>
public sealed class BackKeyPanelTests
{
    [Theory]
    [InlineData("0MainScene", "/SettingsCanvas/SettingsPanel/RateButton")]
    [InlineData("PlayRoom", "/SettingsCanvas/FreshRoom/Button")]
    public void The_back_key_shuts_the_gate_then_the_settings_panel_and_only_then_leaves(string scene, string gatedButton)
    {
        using var run = new SceneRun(scene);
        run.Frames(10);
        var blocker = SceneObject.FindObjectOfType<SoundController>()!.maskingImage!;
        run.TapUi("/SettingsCanvas/SettingsPanel/PanelButton");
        run.Frames(2);
        run.TapUi(gatedButton);
        run.Frames(2);
        Assert.True(ParentGate.instance!.IsOpen);

        Back(run);
        Assert.Equal((scene, false, true), (run.Runtime.Scenes.ActiveSceneName, ParentGate.instance!.IsOpen, blocker.ActiveSelf));

        Back(run);
        Assert.Equal((scene, false), (run.Runtime.Scenes.ActiveSceneName, blocker.ActiveSelf));
        // The panel stopped time in a room; shut by the back key, it starts again.
        Assert.Equal(1f, Time.TimeScale);

        Back(run);
        Assert.NotEqual(scene, run.Runtime.Scenes.ActiveSceneName);
    }

    private static void Back(SceneRun run)
    {
        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames(2);
        run.Runtime.Input.PushKey(Key.Escape, false);
        run.Frames(2);
    }
}
