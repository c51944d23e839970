/*
 * Checks the exit confirmation of the main menu, opened and shut by the back key or its own
 * buttons. The constructor builds the menu and runs its first frame, which hides the confirmation
 * that MenuScene leaves visible. HoldBack then plays a key press of a chosen length, and the tests
 * count log lines and clicks to tell one opening from several.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class ExitPopUpTests : IDisposable
{
    private readonly MenuScene menu = new();
    private readonly ShellWorld world;

    public ExitPopUpTests()
    {
        world = new ShellWorld(menu: menu.Build);
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The line is logged when the confirmation opens and not when it shuts, so the count is the
    /// number of openings.
    /// </summary>
    private int ExitLines() => world.Runtime.Log.Lines.Count(l => l.Text == "Exit Button Pressed");
    private int Clicks() => world.Runtime.Audio.PlayedLog.Count(c => c == "button");

    /// <summary>
    /// Holds the key for the given frames, then releases it and runs one more, so that the next
    /// call counts as a new press.
    /// </summary>
    private void HoldBack(int frames)
    {
        world.Key(down: true);
        world.Frames(frames);
        world.Key(down: false);
        world.Frames(1);
    }

    [Fact]
    public void The_first_frame_hides_the_confirmation_the_back_key_held_opens_it_once_and_the_next_press_shuts_it()
    {
        Assert.False(menu.ExitPopBg.ActiveSelf);
        Assert.False(menu.BlackTexture.ActiveSelf);

        // Ten held frames must still open it once; reacting to the held state would toggle it on
        // each frame.
        HoldBack(10);

        Assert.Equal(1, ExitLines());
        Assert.True(menu.ExitPopBg.ActiveSelf);
        Assert.True(menu.BlackTexture.ActiveSelf);
        Assert.True(menu.MenuButtonsHidden);

        HoldBack(3);

        Assert.Equal(1, ExitLines());
        Assert.False(menu.ExitPopBg.ActiveSelf);
        Assert.True(menu.MenuButtonsShown);
        Assert.False(world.Runtime.App.QuitRequested);
    }

    [Theory]
    [InlineData("privacy")]
    [InlineData("settings")]
    public void The_back_key_asks_nothing_while_a_panel_is_open(string panel)
    {
        if (panel == "privacy") menu.Policy.ShowPrivacy();
        else menu.Mask.SetActive(true);

        HoldBack(5);

        // The privacy panel shuts on the back key; the confirmation does not open in its place.
        Assert.False(menu.PrivacyPanel.ActiveSelf);
        Assert.Equal(0, ExitLines());
        Assert.False(menu.ExitPopBg.ActiveSelf);
        Assert.True(menu.MenuButtonsShown);
    }

    [Fact]
    public void No_closes_the_confirmation_and_the_back_key_can_open_it_again()
    {
        HoldBack(2);
        // Set to false by hand so that the next check shows NoButton itself turning it back on.
        MainMenu.ExitIsOk = false;

        menu.Exit.NoButton();
        Assert.True(MainMenu.ExitIsOk);
        Assert.False(menu.ExitPopBg.ActiveSelf);
        Assert.False(menu.BlackTexture.ActiveSelf);
        Assert.True(menu.MenuButtonsShown);
        world.Frames(1);
        Assert.Equal(1, Clicks());
        Assert.False(world.Runtime.App.QuitRequested);

        HoldBack(2);
        Assert.Equal(2, ExitLines());
    }

    [Fact]
    public void Yes_clicks_and_quits()
    {
        HoldBack(2);

        menu.Exit.YesButton();
        world.Frames(1);

        Assert.True(world.Runtime.App.QuitRequested);
        Assert.Equal(1, Clicks());
    }
}
