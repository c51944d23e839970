/*
 * Checks how far and when the room camera pans, by pushing finger events into a stepped runtime
 * and reading the camera's position afterwards. Each test builds its own world, adds the
 * controller to the main camera, then presses and moves. The camera travels opposite to the
 * finger, by the distance from where the press began, and stays within limits taken from the
 * background. The later tests cover what keeps it still: a hold taken from CameraPan, the
 * controller's stopCam flag, a UI button, a picked item or a switch under the finger.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Props;

namespace Game.Tests.Controls;

public class CameraControllerTests
{
    // Background 40 wide at x = 0; half the view is 5 x 1920 / 1080 = 8.89, so x stays within ±11.11.
    private const float Limit = 20f - 5f * 1920f / 1080f;

    /// <summary>
    /// One frame is stepped before the controller is returned, so tests read its limits and press
    /// only after it has been through an update.
    /// </summary>
    private static CameraController AddController(GameWorld w)
    {
        var controller = w.Camera.SceneObject.AddComponent<CameraController>();
        w.Frames();
        return controller;
    }

    /// <summary>Moves the finger to a screen point given in world units from the screen's centre.</summary>
    private static void FingerAt(GameWorld w, float x, bool down = false)
    {
        // The view is 10 units high on 1080 pixels, so a unit is 108 pixels and x = -1 gives 960 -
        // 108 = 852. The camera's position plays no part here, unlike in GameWorld.Down and Move,
        // so distances stay true to the finger after the camera has moved.
        var screen = new Vector2(960 + x * 108, 540);
        if (down) w.Runtime.Input.PushPointerDown(screen);
        else w.Runtime.Input.PushPointerMove(screen);
        w.Frames();
    }

    [Fact]
    public void The_camera_follows_the_finger_one_to_one_and_stops_at_the_background_edges()
    {
        using var w = new GameWorld(withMover: false);
        var controller = AddController(w);
        Assert.Equal(-Limit, controller.minimum_CameraX, 3);
        Assert.Equal(Limit, controller.maximum_CameraX, 3);

        // The finger goes from 2 to -1, three units left, so the camera goes three units right.
        FingerAt(w, 2, down: true);
        FingerAt(w, -1);
        Assert.Equal(3f, w.Camera.Transform.Position.X, 3);

        // Thirty units from the start of the press would put the camera at 30, and the right limit
        // stops it at 11.11.
        FingerAt(w, -28);
        Assert.Equal(Limit, w.Camera.Transform.Position.X, 3);

        // Coming back within the limits moves it at once, measured from where the pan began.
        FingerAt(w, -7);
        Assert.Equal(9f, w.Camera.Transform.Position.X, 3);
        Assert.Equal(new Vector2(0, -10), new Vector2(w.Camera.Transform.Position.Y, w.Camera.Transform.Position.Z));

        // After the release a moving finger must leave the camera at 9, so the last move checks
        // that the pan has really ended.
        w.Runtime.Input.PushPointerUp(new Vector2(0, 540));
        w.Frames();
        Assert.False(controller.onTouchMove);
        FingerAt(w, 5);
        Assert.Equal(9f, w.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void A_cancelled_press_lets_go_of_its_holds_so_the_next_press_pans()
    {
        using var w = new GameWorld(withMover: false);
        AddController(w);
        FingerAt(w, 2, down: true);
        var hold = CameraPan.TakeForPress(null); // a prop under the finger holds the view for this press
        w.Runtime.Input.PushPointerCancel();
        w.Frames();
        // The cancel has to end the hold as a normal release would, or the second press below
        // could not pan.
        Assert.False(hold.IsOut);

        FingerAt(w, 2, down: true);
        FingerAt(w, -1);
        Assert.Equal(3f, w.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void A_camera_lost_at_NaN_comes_back_to_the_room_on_the_next_pan()
    {
        using var w = new GameWorld(withMover: false);
        var controller = AddController(w);
        Assert.Equal(Limit, controller.ClampToRoom(float.PositiveInfinity), 3);
        w.Camera.Transform.Position = new Vector3(float.NaN, 0, -10);

        FingerAt(w, 2, down: true);
        FingerAt(w, 1);

        // A distance added to NaN is still NaN, so no position can be worked out from the old one;
        // the test expects the left limit instead.
        Assert.Equal(-Limit, w.Camera.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("button")]
    [InlineData("mini-game popup")]
    public void No_pan_starts_while_something_holds_the_camera(string blocker)
    {
        using var w = new GameWorld(withMover: false);
        var controller = AddController(w);
        if (blocker == "stop") CameraPan.Take();
        if (blocker == "button") GameWorld.UiButton();
        if (blocker == "mini-game popup") controller.stopCam = true;

        // The press lands on the screen's centre, which is also where the button sits. Without a
        // blocker, the move to -3 would take the camera to 3.
        w.Down(Vector2.Zero);
        w.Move(new Vector2(-3, 0));

        Assert.Equal(0f, w.Camera.Transform.Position.X);
    }

    [Fact]
    public void A_pan_in_progress_is_frozen_by_a_popup_and_held_by_stop_until_it_clears()
    {
        using var w = new GameWorld(withMover: false);
        var controller = AddController(w);
        FingerAt(w, 0, down: true);
        FingerAt(w, -1);

        // The finger moves on to -2 while the flag is set, yet the camera stays at the 1 it had
        // reached.
        controller.stopCam = true;
        FingerAt(w, -2);
        Assert.Equal(1f, w.Camera.Transform.Position.X, 3);

        controller.stopCam = false;
        var hold = CameraPan.Take();
        FingerAt(w, -3);
        Assert.Equal(1f, w.Camera.Transform.Position.X, 3);

        hold.GiveBack();
        FingerAt(w, -4);
        // The pan is still measured from the press at 0, so the camera goes straight to 4 and
        // makes up the two moves it sat out.
        Assert.Equal(4f, w.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void Picking_an_item_on_the_same_press_keeps_the_camera_still()
    {
        // This world keeps its ItemMover, because the item must be picked by the same press that
        // could have started a pan. The cup follows the finger to -2 while the camera stays at 0.
        using var w = new GameWorld();
        AddController(w);
        var cup = GameWorld.Item("Cup", new Vector2(1, 1));
        w.Frames();

        w.Down(new Vector2(1, 1));
        w.Move(new Vector2(-2, 1));

        Assert.Equal(0f, w.Camera.Transform.Position.X);
        Assert.Equal(-2f, cup.Transform.Position.X, 3);
    }

    [Fact]
    public void A_switch_whose_press_ended_without_its_own_up_still_holds_the_camera_on_its_next_press()
    {
        using var w = new GameWorld(withMover: false);
        AddController(w);
        var lamp = new SceneObject("Lamp");
        var box = lamp.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        lamp.AddComponent<SwitcherObject>();
        w.Frames();

        FingerAt(w, 0, down: true);
        // With its collider off, the lamp is not under the pointer when the finger lifts, so its
        // press ends without an up of its own. The collider is back before the second press, which
        // must take a new hold.
        box.Enabled = false;
        w.Runtime.Input.PushPointerUp(new Vector2(960, 540));
        w.Frames();
        box.Enabled = true;

        FingerAt(w, 0, down: true);
        FingerAt(w, -3);
        Assert.Equal(0f, w.Camera.Transform.Position.X);
    }

}
