/*
 * Runs the real MainMenu scene and presses screen points while one panel is open, to show that
 * nothing behind it reacts. The constructor records where the controls lie before any panel covers
 * them. A test then calls Open, compares Panels before and after a press, and checks that no page
 * was opened and no scene load begun.
 */
using System.Numerics;
using Engine;
using Game.Gate;
using Game.Shell;
using Game.Tests.Scenes;

namespace Game.Tests.Shell;

/// <summary>
/// The main menu's grown-up panels, as the scene holds them: while one is open, a press anywhere
/// outside its own controls reaches nothing behind it and opens nothing over it.
/// </summary>
public sealed class GrownUpPanelTests : IDisposable
{
    private const string Gear = "/SettingsCanvas/SettingsPanel/PanelButton";
    private static readonly string[] MenuControls = ["/MenuCanvas/Rate", "/MenuCanvas/Privacy", "/MenuCanvas/Play", Gear];
    private readonly SceneRun run = new("MainMenu");
    private readonly Dictionary<string, Vector2> at = new();

    public GrownUpPanelTests()
    {
        run.Frames(2);
        // A control's centre is the mean of its corners: a rectangle from (100, 200) to (300, 260)
        // gives (200, 230). Measuring now keeps the points independent of what a panel later
        // covers.
        foreach (var path in MenuControls)
        {
            var image = SceneRun.Find(path).GetComponent<Image>()!;
            Assert.True(run.Runtime.UI.ScreenRect(image, out var min, out var max));
            at[path] = (min + max) / 2;
        }
        // The icon slots' corner (they stay empty without a list) and the screen's centre.
        at["top left"] = new Vector2(150, 930);
        at["centre"] = new Vector2(960, 540);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Reads the open state of the four panels as one tuple, which compares by value, so a single
    /// assertion covers them all. It uses ActiveInHierarchy, so a panel under an inactive parent
    /// counts as closed.
    /// </summary>
    private static (bool gate, bool privacy, bool settings, bool exit) Panels() => (
        ParentGate.instance!.IsOpen,
        SceneObject.FindObjectOfType<ConcentAndPolicy>()!.privacyPanel!.ActiveInHierarchy,
        SceneObject.FindObjectOfType<SoundController>()!.maskingImage!.ActiveInHierarchy,
        SceneObject.FindObjectOfType<ExitPopUp>()!.ExitPopBg!.ActiveInHierarchy);

    private void Open(string panel)
    {
        switch (panel)
        {
            case "privacy": run.TapUi("/MenuCanvas/Privacy"); break;
            case "settings": run.TapUi(Gear); break;
            case "gate": run.TapUi("/MenuCanvas/Rate"); break;
            // The exit confirmation has no menu button; the back key opens it. The key is released
            // afterwards so that a later call is a new press.
            case "exit":
                run.Runtime.Input.PushKey(Key.Escape, true);
                run.Frames(2);
                run.Runtime.Input.PushKey(Key.Escape, false);
                break;
        }
        run.Frames(2);
    }

    /// <summary>
    /// Pairs four panels with six places, 24 in all, and drops the gear under open settings,
    /// leaving 23. The gear is the settings panel's own control, so pressing it is no press
    /// outside.
    /// </summary>
    public static TheoryData<string, string> PanelsAndPresses()
    {
        var data = new TheoryData<string, string>();
        foreach (var panel in new[] { "privacy", "settings", "gate", "exit" })
            foreach (var where in MenuControls.Concat(["top left", "centre"]))
                if (!(panel == "settings" && where == Gear)) data.Add(panel, where);
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsAndPresses))]
    public void An_open_panel_takes_every_press_around_it(string panel, string where)
    {
        Open(panel);
        var open = Panels();
        Assert.Equal(1, new[] { open.gate, open.privacy, open.settings, open.exit }.Count(o => o));

        // Taps a raw screen point instead of a named control, so whatever lies on top there
        // receives the press.
        run.Tap(at[where]);
        run.Frames(3);

        var after = Panels();
        // A tap on the settings blocker closes the settings panel; nothing else changes.
        if (panel == "settings") after.settings = true;
        Assert.Equal(open, after);
        Assert.Empty(run.Runtime.App.OpenedUrls);
        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);
        Assert.False(run.Runtime.Scenes.HasPendingLoad);
    }

    [Theory]
    [InlineData("privacy")]
    [InlineData("settings")]
    [InlineData("gate")]
    [InlineData("exit")]
    public void The_back_key_shuts_an_open_panel_and_opens_nothing_over_it(string panel)
    {
        Open(panel);

        // With a panel already open, this call is simply a back key press: it must shut that panel
        // and not bring up the confirmation.
        Open("exit");

        Assert.Equal((false, false, false, false), Panels());
        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);
        Assert.False(run.Runtime.Scenes.HasPendingLoad);
    }
}
