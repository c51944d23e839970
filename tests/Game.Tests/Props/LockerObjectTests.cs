/*
 * Checks a locker's door in both of its forms, one that turns and one that swaps two pictures,
 * along with the locking of what lies behind it. Cupboard builds a shelf area, a cup on its first
 * point and a door over them, stores the cup and shelf in fields and runs one frame. The tests
 * then press the door or set CurrentState, let time pass, and read the state, the cup's drag flag,
 * the shelf's collider, the sound log and the camera flag. Time matters because opening changes
 * the state at once but unlocks the contents later.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.Basement;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class LockerObjectTests : IDisposable
{
    private readonly GameWorld world = new();
    /// <summary>
    /// Inside the door, which reaches 1 unit from the origin each way, but away from the cup at
    /// (-0.5, 0).
    /// </summary>
    private static readonly Vector2 Door = new(0.8f, 0.8f);
    private Interactable cup = null!;
    private Collider2D shelf = null!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts the log entries with this clip name since the world was made, so the totals grow over
    /// a test.
    /// </summary>
    private int Played(string clip) => world.Runtime.Audio.PlayedLog.Count(c => c == clip);

    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    /// <summary>
    /// Builds a turning door unless setup changes it. The cup and shelf fields are filled before
    /// setup runs, so setup may use them or replace the area list.
    /// </summary>
    private LockerObject Cupboard(Action<LockerObject>? setup = null, string name = "Cupboard")
    {
        var area = GameWorld.Area("Shelf", Vector2.Zero, new Vector2(2, 2), [new(-0.5f, 0), new(0.5f, 0)]);
        shelf = area.GetComponent<Collider2D>()!;
        cup = GameWorld.Item("Cup", new Vector2(-0.5f, 0), parent: area.arrayOfPoints[0]);
        var door = GameWorld.Pictured(name, Vector2.Zero, order: 2, size: 2);
        var locker = new LockerObject
        {
            arrayOfAreaUnderConsidration = [shelf],
            rotationAngleY = 60,
            openingSound = GameWorld.Clip("open", 0.1f),
            closingSound = GameWorld.Clip("close", 0.1f),
        };
        // Must come before AddComponent, so the locker starts with the test's settings.
        setup?.Invoke(locker);
        door.AddComponent(locker);
        world.Frames();
        return locker;
    }

    [Fact]
    public void A_locker_starts_closed_and_locked_without_a_sound()
    {
        var locker = Cupboard();
        world.Seconds(0.5f);

        Assert.Equal(lockerState.close, locker.CurrentState);
        Assert.False(cup.isAllowToDrag);
        Assert.False(shelf.Enabled);
        Assert.Equal(0, Played("close"));
        // The log entry shows that the starting close was really carried out, so the missing sound
        // is not just a close that never ran.
        Assert.True(world.Logged("Close"));
    }

    [Fact]
    public void A_locker_that_starts_while_a_finger_is_down_elsewhere_is_still_silent()
    {
        // Pushed before the locker exists, so its first frame already finds a finger down, at a
        // point outside the door.
        world.Runtime.Input.PushPointerDown(world.ScreenOf(new Vector2(6, -3)));
        Cupboard();
        world.Seconds(0.5f);

        Assert.Equal(0, Played("close"));
    }

    [Theory]
    [InlineData("Cloth_Door", true, false, true)]
    [InlineData("Cloth_Door", false, false, false)]  // a picture door only stops the machine
    [InlineData("ClothDoor", true, false, false)]    // without the underscore a turning door only stops it
    [InlineData("Cupboard", true, true, true)]
    public void A_washing_machine_door_stops_the_machine_when_it_opens_and_a_turning_one_readies_it_when_shut(
        string name, bool turning, bool readyWhileOpen, bool readyWhenShut)
    {
        var machine = (MachineWorking)new SceneObject("WashingMachine").AddComponent(new MachineWorking());
        var locker = Cupboard(l => l.isAngleBased = turning, name);
        world.Seconds(0.5f);
        // Set only after the locker's starting close has settled, so the next check measures the
        // opening alone.
        machine.StartWorking = true;

        locker.CurrentState = lockerState.open;
        world.Seconds(0.5f);
        Assert.Equal(readyWhileOpen, machine.StartWorking);

        locker.CurrentState = lockerState.close;
        world.Seconds(0.5f);
        // Opening clears the flag for both cloth names, and only the turning Cloth_Door sets it
        // again on closing. The plain Cupboard leaves it true throughout.
        Assert.Equal(readyWhenShut, machine.StartWorking);
    }

    [Fact]
    public void A_turning_door_unlocks_when_its_turn_ends_and_ignores_taps_meanwhile()
    {
        var locker = Cupboard();
        world.Seconds(0.5f);

        world.Down(Door);
        // The state changes on the press itself, while the door has yet to turn.
        Assert.Equal(lockerState.open, locker.CurrentState);
        Assert.Equal(1, Played("open"));
        Assert.True(CameraController.stop);
        world.Up(Door);
        Assert.False(CameraController.stop);

        // A second press during the turn does not switch the state back, but it still holds the
        // camera until the release.
        world.Down(Door);
        Assert.Equal(lockerState.open, locker.CurrentState);
        Assert.True(CameraController.stop);
        // The state already says open, yet the cup stays locked: unlocking waits for the end of
        // the turn and not for the state.
        Assert.False(cup.isAllowToDrag);
        world.Up(Door);
        Assert.False(CameraController.stop);

        world.Seconds(0.5f);
        Assert.True(cup.isAllowToDrag);
        Assert.True(shelf.Enabled);
        // The cosine of 60 degrees is 0.5, so the door now covers x from -0.5 to 0.5. A press at
        // Door, with x at 0.8, would miss it, hence the other point below.
        Assert.Equal(60f, locker.Transform.EulerAnglesWorld.Y, 1);

        // turned by 60 degrees the door shows half its width
        world.Down(new Vector2(0.3f, 0.8f));
        Assert.Equal(lockerState.close, locker.CurrentState);
        Assert.Equal(1, Played("close"));
        // Closing locks the cup on the press, without waiting for the door to turn back.
        Assert.False(cup.isAllowToDrag);
    }

    [Fact]
    public void A_character_in_front_takes_the_tap()
    {
        var locker = Cupboard();
        // Lies over the tapped point with order 9 against the door's 2, so it is the front picture
        // there.
        GameWorld.Pictured("MaleChar3", Door, order: 9);

        Tap(Door);

        Assert.Equal(lockerState.close, locker.CurrentState);
    }

    [Fact]
    public void A_disabled_locker_ignores_taps_and_keeps_its_state()
    {
        var locker = Cupboard();
        world.Seconds(0.5f);
        // Disabled only after the starting close has settled, so the state to be kept is a
        // finished one.
        locker.Enabled = false;

        Tap(Door);

        Assert.Equal(lockerState.close, locker.CurrentState);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void A_picture_locker_swaps_pictures_and_unlocks_a_hidden_area_a_moment_later()
    {
        var basketArea = new SceneObject("Basket");
        var basketCollider = basketArea.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        basketArea.AddComponent(new PlacingObjectData());
        // A child of the area but placed at (3, 3), out of the way of the press on the door.
        var toy = GameWorld.Item("Toy", new Vector2(3, 3), parent: basketArea.Transform);
        var open = GameWorld.Pictured("FridgeOpen", Vector2.Zero, size: 2);
        var closed = GameWorld.Pictured("FridgeClosed", Vector2.Zero, size: 2);
        var locker = Cupboard(l =>
        {
            l.isAngleBased = false;
            l.OpenStateImage = open;
            l.CloseStateImage = closed;
            // With this set, closing deactivates the whole area object, where the other tests see
            // only its collider disabled.
            l.isToHideAlsoWhenClosed = true;
            // Replaces the helper's shelf, so the basket is the only area this locker controls.
            l.arrayOfAreaUnderConsidration = [(Collider2D)basketCollider];
        });
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        Assert.False(basketArea.ActiveSelf);
        Assert.False(toy.isAllowToDrag);

        world.Down(Door);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
        // The pictures have swapped on the press, but the toy is still locked until the short
        // delay has passed.
        Assert.False(toy.isAllowToDrag);

        world.Seconds(0.1f);
        Assert.True(basketArea.ActiveSelf);
        Assert.True(toy.isAllowToDrag);
        Assert.Equal(lockerState.open, locker.CurrentState);
    }

    [Fact]
    public void A_picture_locker_closed_again_at_once_stays_locked()
    {
        var open = GameWorld.Pictured("FridgeOpen", Vector2.Zero, size: 2);
        var closed = GameWorld.Pictured("FridgeClosed", Vector2.Zero, size: 2);
        var locker = Cupboard(l => { l.isAngleBased = false; l.OpenStateImage = open; l.CloseStateImage = closed; });

        Tap(Door);
        // Closes the locker with no time passed since the tap that opened it, so the delayed
        // unlock is still to come.
        world.Down(Door);
        // Twice the 0.1 seconds after which the test above finds its area unlocked, so an unlock
        // left pending would show by now.
        world.Seconds(0.2f);

        Assert.Equal(lockerState.close, locker.CurrentState);
        Assert.False(cup.isAllowToDrag);
        Assert.False(shelf.Enabled);
    }

    [Fact]
    public void Group_resize_keeps_the_first_entries()
    {
        var locker = Cupboard();
        var group = new Collider2D[] { shelf, shelf, shelf };

        // The array is passed by reference because its length changes: 3 entries become 2, then 4,
        // and the added slots are null.
        locker.GroupResize(2, ref group);
        Assert.Equal([shelf, shelf], group);
        locker.GroupResize(4, ref group);
        Assert.Equal(4, group.Length);
        Assert.Null(group[3]);
    }
}
