/*
 * Drives DoorScripts in a room built by RoomExit: a closed and an open door picture, a go button
 * and a scene to leave for. Each test taps at world positions, lets game time pass, then reads the
 * scenes loaded, the saves counted from the log and the clips played. The first three build the
 * room through Door; the last makes its own, because it must leave one room before its door exists
 * in the next.
 */
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public class DoorScriptsTests : IDisposable
{
    // The closed picture covers x 4..6, the open one 4..7; the go button sits at the screen's centre.
    private static readonly Vector2 OnClosed = new(4.5f, 0), OnOpenOnly = new(6.5f, 0), Away = new(-5, 2), OnButton = Vector2.Zero;

    private RoomExit room = null!;
    private SceneObject closed = null!, open = null!, button = null!;

    public void Dispose() => room.Dispose();

    private GameWorld World => room.World;

    /// <summary>
    /// Builds the room and its door, and must run before Tap or Dispose, which both need room. A
    /// picture spans its centre plus and minus half its size, so the closed one at x 5 with size 2
    /// covers 4..6. The closing frame lets the door start and hide what does not belong to its
    /// closed state.
    /// </summary>
    private void Door(bool withSaver = true, bool withSplash = true)
    {
        room = new RoomExit(withSaver, withSplash);
        closed = GameWorld.Pictured("DoorClosed", new(5, 0), size: 2);
        open = GameWorld.Pictured("DoorOpen", new(5.5f, 0), size: 3);
        var next = GameWorld.UiButton("Next");
        button = next.SceneObject;
        new SceneObject("Door").AddComponent(new DoorScripts
        {
            openDoor = open, closeDoor = closed, nextButton = next, nextSceneName = "0MainScene",
            openingSound = GameWorld.Clip("door_open"), closingSound = GameWorld.Clip("door_close"),
        });
        World.Frames(1);
    }

    private void Tap(Vector2 at)
    {
        World.Down(at);
        World.Up(at);
    }

    [Fact]
    public void The_door_starts_closed_with_its_closing_sound_and_a_tap_on_it_toggles_it()
    {
        Door();
        Assert.Equal(1, room.Played("door_close"));
        Assert.True(closed.ActiveSelf);
        Assert.False(open.ActiveSelf);
        Assert.False(button.ActiveSelf);

        Tap(Away);
        // x 6.5 lies past the closed picture's edge at 6, so it hits only where the open door
        // would be, and a hidden picture must not answer.
        Tap(OnOpenOnly);
        Assert.True(closed.ActiveSelf);
        Assert.Equal(0, room.Played("door_open"));

        Tap(OnClosed);
        Assert.False(closed.ActiveSelf);
        Assert.True(open.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.Equal(1, room.Played("door_open"));

        Tap(OnOpenOnly);
        Assert.True(closed.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.Equal(2, room.Played("door_close"));
        Assert.Empty(room.Loaded);
    }

    [Fact]
    public void The_go_button_saves_closes_the_transition_and_leaves_two_seconds_later_once()
    {
        Door();
        Assert.Equal("SplashOpen", room.Transition.CurrentState);
        Tap(OnClosed);

        Tap(OnButton);
        Assert.Equal(1, room.Saves);
        Assert.Equal(1, room.Played("click"));
        Assert.Equal("SplashClose", room.Transition.CurrentState);

        World.Seconds(1f);
        // A second tap halfway must not restart the wait, save again or click again.
        Tap(OnButton);
        Assert.Empty(room.Loaded);
        // 1 + 0.9 = 1.9 seconds have passed, still under two; the next 0.2 makes 2.1 and the scene
        // loads. Had the second tap restarted the wait, the load would come only at about 3
        // seconds.
        World.Seconds(0.9f);
        Assert.Empty(room.Loaded);

        World.Seconds(0.2f);
        Assert.Equal(["0MainScene"], room.Loaded);
        Assert.Equal(1, room.Saves);
        Assert.Equal(1, room.Played("click"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_room_without_a_saver_or_a_transition_still_leaves(bool withSaver, bool withSplash)
    {
        Door(withSaver, withSplash);
        Tap(OnClosed);

        Tap(OnButton);
        World.Seconds(2.1f);

        Assert.Equal(["0MainScene"], room.Loaded);
        Assert.Equal(withSaver ? 1 : 0, room.Saves);
        // The animator is there in every case, but without a SplashController nothing moves it to
        // SplashClose.
        Assert.Equal(withSplash, room.Transition.CurrentState == "SplashClose");
    }

    [Fact]
    public void A_room_without_a_saver_or_a_transition_does_not_use_those_of_the_room_before()
    {
        room = new RoomExit();
        new SceneObject("BackKey").AddComponent(new BackButtonScript { goToSceneName = "Hall" });
        World.Frames(1);
        World.Runtime.Input.PushKey(Key.Escape, true);
        World.Frames(1);
        // This save belongs to the first room, left by the back key. The count must still be 1 at
        // the end, which shows that the door in Hall did not reach back to the old saver.
        Assert.Equal(1, room.Saves);

        var door = (DoorScripts)new SceneObject("Door").AddComponent(new DoorScripts { nextSceneName = "0MainScene" });
        World.Frames(1);
        door.GoToNextScene();
        World.Seconds(2.1f);

        Assert.Equal(["Hall", "0MainScene"], room.Loaded);
        Assert.Equal(1, room.Saves);
        // Transition is the first room's animator. It stays at SplashOpen because the second exit
        // must not play a transition left over from the room before.
        Assert.Equal("SplashOpen", room.Transition.CurrentState);
    }
}
