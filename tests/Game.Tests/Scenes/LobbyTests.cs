/*
 * Follows the ways into and out of the lobby. A window's button must bring the camera to the thing
 * it shows, even against a saved view of another spot. The back key is then tried as a short press
 * and as one held across the scene change, which must count only once.
 */
using System.Numerics;
using Engine;
using Game.Props;
using Game.Shell;

namespace Game.Tests.Scenes;

/// <summary>The house's windows open the rooms where they look in; the back key leads out of the lobby.</summary>
public sealed class LobbyTests
{
    [Theory]
    [InlineData("GroundFloorDoor4", "Fridge")]
    [InlineData("GroundFloorDoor5", "Sofa")]
    public void A_ground_floor_window_opens_the_room_at_what_it_shows_even_when_the_room_was_left_elsewhere(string window, string shown)
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(60);
        // Left looking at the wall between the two halves, which no window shows.
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(0, cam.Position.Y, cam.Position.Z);
        // Saves the room with the camera at x = 0, so a view merely restored from the save would
        // not be the one the window asks for.
        StateSaverAndLoader.instance!.SaveTheState();

        run.Runtime.Scenes.LoadImmediately("0MainScene");
        run.Frames(2);
        SceneRun.Find("/Canvas/" + window).GetComponent<Button>()!.OnClick.Invoke();
        // The click leaves the name of the room to open in LoadingScene; the test then loads that
        // room itself instead of waiting for the loading screen.
        Assert.Equal("GroundFloor", LoadingScene.SceneName);
        run.Runtime.Scenes.LoadImmediately("GroundFloor");
        run.Frames(120);

        // Half the view's width at 16:9: an orthographic size of 5 would give about 8.9 units to
        // each side. The whole picture must lie inside, not just its centre.
        float halfView = Camera.Main!.OrthographicSize * 16f / 9f;
        var thing = SceneRun.Find(shown).GetComponentInChildren<SpriteRenderer>()!.Bounds;
        float x = Camera.Main.Transform.Position.X;
        Assert.True(thing.Min.X >= x - halfView && thing.Max.X <= x + halfView, $"{shown} is out of the view at {x}");
    }

    [Fact]
    public void The_back_key_in_the_lobby_leads_to_the_main_menu()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(10);
        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames(2);
        run.Runtime.Input.PushKey(Key.Escape, false);
        run.Frames(2);
        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_back_key_held_from_the_lobby_into_the_main_menu_does_not_ask_to_leave()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(10);
        run.Runtime.Input.PushKey(Key.Escape, true);
        // The key is not released here, so the menu runs for many frames with it still down. A
        // menu that took a held key for a new press would open its exit popup.
        run.Frames(30);
        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);

        Assert.False(SceneObject.FindObjectOfType<ExitPopUp>()!.ExitPopBg!.ActiveSelf);
    }
}
