using Engine;
using Game.Gate;
using Game.Shell;
using Game.Tests.Scenes;

namespace Game.Tests.Shell;

/// <summary>The grown-ups' settings beside the lobby's open settings panel, and the full-screen choice.</summary>
public sealed class GrownUpSettingsTests
{
    private const string Panel = "/SettingsCanvas/SettingsPanel/";

    [Fact]
    public void The_open_panel_shows_the_settings_and_full_screen_is_switched_behind_the_gate()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var grownUps = SceneObject.FindObjectOfType<GrownUpSettings>()!;
        Assert.False(grownUps.box!.ActiveSelf);

        run.TapUi(Panel + "PanelButton");
        run.Frames(2);
        Assert.True(grownUps.box.ActiveSelf);
        Assert.Contains("Full screen: off", grownUps.summary!.Value);
        run.TapUi(Panel + "MusicButton");
        run.Frames();
        Assert.Contains("Sound effects: on\nMusic: off", grownUps.summary.Value);
        Assert.EndsWith("Saving: works", grownUps.summary.Value);

        // A file the data folder cannot keep: the box says so, and again once it can.
        var data = run.Runtime.Data;
        Assert.True(data.WaitForWriter()); // the music choice is written before the folder goes
        var file = data.File("probe.dat");
        // The music's preference is still on its way to the folder in the background: it lands first.
        data.WaitForWriter();
        Directory.Delete(data.Path, recursive: true);
        Assert.False(data.WriteNow(file, [1]));
        run.Frames();
        Assert.EndsWith("Saving: off (rooms are not kept)", grownUps.summary.Value);
        Directory.CreateDirectory(data.Path);
        Assert.True(data.WriteNow(file, [1]));
        run.Frames();
        Assert.EndsWith("Saving: works", grownUps.summary.Value);

        run.TapUi("/SettingsCanvas/GrownUps/Box/FullScreen");
        Assert.False(Screen.FullScreen);
        Assert.Equal("To play full screen", ParentGate.instance!.purpose!.Value);
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) run.TapUi("/ParentGate/Gate/Panel/Keys/Key" + d);
        run.Frames();

        Assert.True(Screen.FullScreen);
        Assert.Equal(1, Prefs.GetInt(FullScreenChoice.Key));
        Assert.Contains("Full screen: on", grownUps.summary.Value);
        Assert.Equal("Leave full screen", grownUps.fullScreenLabel!.Value);

        run.TapUi(Panel + "PanelButton");
        run.Frames(2);
        Assert.False(grownUps.box.ActiveSelf);
    }

    /// <summary>The stored choice is taken at start; --fullscreen holds for one launch without being stored.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void Full_screen_starts_as_chosen(int stored, bool startOption, bool fullScreen)
    {
        var runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        runtime.Prefs.SetInt(FullScreenChoice.Key, stored);

        FullScreenChoice.Follow(runtime, startOption);

        Assert.Equal(fullScreen, runtime.Screen.FullScreen);
        Assert.Equal(stored, runtime.Prefs.GetInt(FullScreenChoice.Key));
        runtime.Screen.FullScreen = !fullScreen;
        Assert.Equal(fullScreen ? 0 : 1, runtime.Prefs.GetInt(FullScreenChoice.Key));
    }
}
