/*
 * Drives a SoundController on a settings panel built by hand, with no scene file behind it. Each
 * test needs the same order: a GameWorld, then the app-wide player, then SettingsPanel, then a
 * frame so that the controller has started before it is used. The tests then press or call the
 * controller and read the results from the sprites, the stored preferences, the channel volumes
 * and the global time scale and listener volume. Options and markers are found by child index, so
 * the order in which SettingsPanel creates children is part of the contract.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Sound;
using Game.Tests.Sound;

namespace Game.Tests.Shell;

public class SoundControllerTests
{
    private static readonly Sprite SoundOn = new("sound on", 10, 10), SoundOff = new("sound off", 10, 10);
    private static readonly Sprite MusicOn = new("music on", 10, 10), MusicOff = new("music off", 10, 10);
    private static readonly Sprite Cross = new("cross", 10, 10), Settings = new("Settings", 10, 10);

    /// <summary>
    /// Holds what the tests read back; the options are reached through Root by child index.
    /// </summary>
    internal sealed record Panel(SoundController Controller, Transform Root, Image PanelButton, SceneObject Mask);

    /// <summary>
    /// A settings panel on a screen canvas: options 0 to 3 (0 the effects toggle, 1 the music
    /// toggle), markers 4 to 7, the panel button last at the screen's centre.
    /// </summary>
    internal static Panel SettingsPanel()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var mask = new SceneObject("Mask", canvas.Transform);
        mask.AddComponent<Image>();
        mask.SetActive(false);
        var root = new SceneObject("SettingsPanel", canvas.Transform);
        var options = new SceneObject[4];
        // The options are created before anything else under the root, so GetChild(i) is option i,
        // and they start inactive as in a closed panel.
        for (int i = 0; i < 4; i++)
        {
            options[i] = new SceneObject($"Option{i}", root.Transform);
            options[i].AddComponent<Image>().Sprite = i == 0 ? SoundOn : i == 1 ? MusicOn : null;
            options[i].AddComponent<Button>();
            options[i].SetActive(false);
        }
        // The markers land at local x 200, 400, 600 and 800, all clear of the button at zero, so
        // an option's position tells which marker it went to.
        for (int i = 4; i < 8; i++)
            new SceneObject($"Marker{i}", root.Transform).Transform.LocalPosition = new Vector3(200 * (i - 3), 0, 0);
        var panelButton = new SceneObject("PanelButton", root.Transform);
        var image = panelButton.AddComponent<Image>();
        image.Sprite = Settings;
        var button = panelButton.AddComponent<Button>();
        // The fields are filled before the component is attached, so the controller has its
        // references from its first hook on.
        var controller = (SoundController)new SceneObject("SoundController").AddComponent(new SoundController
        {
            soundButton = options[0], soundButton1 = options[1], maskingImage = mask,
            soundOnSp = SoundOn, soundOffSp = SoundOff, musicOnSp = MusicOn, musicOffSp = MusicOff,
            crossSp = Cross, settingsSp = Settings,
        });
        // The listener is wired here because no scene file does it; pointer presses in the tests
        // reach showSettingsPanel only through it.
        button.OnClick.AddListener(controller.showSettingsPanel);
        return new Panel(controller, root.Transform, image, mask);
    }

    /// <summary>
    /// Finds the channel by its child name under the player, so the names must match those given in
    /// SoundPlayers.
    /// </summary>
    private static float Volume(SoundManagers player, string channel) =>
        player.Transform.Find(channel)!.GetComponent<AudioSource>()!.Volume;

    private static Sprite? Picture(Panel panel, int option) => panel.Root.GetChild(option).GetComponent<Image>()!.Sprite;

    /// <summary>
    /// The rows cover both toggles on, only the effects off and only the music off, which shows
    /// that neither preference touches the other's channels.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void The_stored_toggles_are_shown_and_applied_to_the_channels_on_the_first_frame(int effectsOff, int musicOff)
    {
        using var w = new GameWorld();
        var player = SoundPlayers.AppWide();
        player.PlayLoop2(GameWorld.Clip("seeds", 10));
        // Preferences are written before the panel exists, because the test is about what the
        // controller picks up when it starts.
        Prefs.SetInt("SoundStatusIsOff", effectsOff);
        Prefs.SetInt("BGSoundStatusIsOff", musicOff);
        var panel = SettingsPanel();
        w.Frames();

        Assert.Equal(effectsOff == 1 ? SoundOff : SoundOn, Picture(panel, 0));
        Assert.Equal(musicOff == 1 ? MusicOff : MusicOn, Picture(panel, 1));
        // Five channels follow the effects toggle and only "loopsound" follows the music toggle;
        // 0.3 is the volume SoundPlayers gives each channel.
        foreach (var channel in new[] { "effect", "loop1", "loop2", "effectloop", "effectloop1" })
            Assert.Equal(effectsOff == 1 ? 0f : 0.3f, Volume(player, channel));
        Assert.Equal(musicOff == 1 ? 0f : 0.3f, Volume(player, "loopsound"));
        // The seeds loop was started above, yet it is stopped in each row, even with the effects
        // on.
        Assert.False(player.loopSource2!.IsPlaying);
    }

    [Theory]
    [InlineData("SoundStatusIsOff", 0, "effect")]
    [InlineData("BGSoundStatusIsOff", 1, "loopsound")]
    public void Pressing_a_toggle_twice_turns_its_channels_off_and_on_again(string key, int option, string channel)
    {
        using var w = new GameWorld();
        var player = SoundPlayers.AppWide();
        var panel = SettingsPanel();
        w.Frames();
        // The toggle methods are called directly, so the selection that a real press would leave
        // on the button is set by hand.
        w.Runtime.UI.Selected = panel.Root.GetChild(option).SceneObject;
        Action press = option == 0 ? panel.Controller.SoundOnOff : panel.Controller.BGSoundOnOff;

        press();
        // A stored 1 means off: the first press gives 1 and volume 0, the second gives 0 and
        // volume 0.3.
        Assert.Equal((1, 0f), (Prefs.GetInt(key), Volume(player, channel)));
        press();
        Assert.Equal((0, 0.3f), (Prefs.GetInt(key), Volume(player, channel)));
        Assert.Equal(option == 0 ? SoundOn : MusicOn, Picture(panel, option));
    }

    /// <summary>
    /// One expected number serves both time scale and listener volume: 0 while the panel is open in
    /// "Bedroom", 1 in "0MainScene".
    /// </summary>
    [Theory]
    [InlineData("Bedroom", 0f)]
    [InlineData("0MainScene", 1f)]
    public void Opening_the_panel_stops_time_and_sound_except_in_the_main_scene_and_closing_restores_both(string scene, float whileOpen)
    {
        using var w = new GameWorld(scene);
        var player = SoundPlayers.AppWide();
        var panel = SettingsPanel();
        w.Frames();

        // A press and release at the centre hits the panel button, so the opening runs through the
        // UI and its listener.
        w.Down(Vector2.Zero);
        w.Up(Vector2.Zero);
        w.Frames(2);

        Assert.Equal((whileOpen, whileOpen), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(Cross, panel.PanelButton.Sprite);
        Assert.True(panel.Mask.ActiveSelf);
        var option3 = panel.Root.GetChild(3);
        Assert.True(option3.SceneObject.ActiveSelf);
        // Options do not simply go to the marker four places on: option 3 goes to child 7, but
        // option 0 goes to child 6.
        Assert.Equal(panel.Root.GetChild(7).Position, option3.Position);
        Assert.Equal(new Vector2(177, 177), option3.GetComponent<Image>()!.Size);
        Assert.Equal(panel.Root.GetChild(6).Position, panel.Root.GetChild(0).Position);
        Assert.Contains("click", w.Runtime.Audio.PlayedLog);

        // Closing is asked for directly on the controller; one frame later the option sizes are
        // back from 177 to 100 and the button can be pressed again.
        panel.Controller.ClikMaskingImager(panel.Root.SceneObject);
        w.Frames();

        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(Settings, panel.PanelButton.Sprite);
        Assert.False(panel.Mask.ActiveSelf);
        Assert.False(option3.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(100, 100), option3.GetComponent<Image>()!.Size);
        Assert.True(panel.PanelButton.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_through_home_or_replay_with_the_panel_open_restores_time_and_sound(bool home)
    {
        using var w = new GameWorld("Bedroom");
        SoundPlayers.AppWide();
        var panel = SettingsPanel();
        w.Frames();
        w.Down(Vector2.Zero);
        w.Up(Vector2.Zero);
        w.Frames(2);
        Assert.Equal(0f, Time.TimeScale);

        if (home) panel.Controller.HomeBtn("Lobby");
        else panel.Controller.ReplayBtn("Bedroom");

        // No frame has run since the call, so the button method itself must restore both values;
        // they are global and would otherwise stay at 0 in the next scene.
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(home ? "Lobby" : "Bedroom", LoadingScene.SceneName);
        w.Frames();
        // The target is only remembered in LoadingScene.SceneName; the scene that opens first is
        // "LoadingScene".
        Assert.Equal("LoadingScene", w.Runtime.Scenes.ActiveSceneName);
    }
}
