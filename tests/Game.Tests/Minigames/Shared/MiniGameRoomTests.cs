/*
 * Exercises MiniGameRoom through a small subclass in a bare GameWorld. TryOpen takes the
 * play-house lock, which freezes items, colliders, the character bar and the camera; Complete,
 * Abandon, CloseHalfWay or the room's destruction gives it back. The lock is static state shared
 * with PlayHouseLock, so the tests look at IsHeld as well as at the objects. Objects that a lock
 * should affect are usually made before MakeRoom, because the room collects its interactables
 * there.
 */
using System.Numerics;
using Engine;
using Game.Tests.Playhouse;
using Game.Controls;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Props;
using Game.Shell;

namespace Game.Tests.Minigames.Shared;

/// <summary>The room behaviour's games: the play-house lock, one game at a time, the way to another scene.</summary>
public sealed class MiniGameRoomTests : IDisposable
{
    /// <summary>
    /// The same string names the game for TryOpen and is the Prefs key that records it as done.
    /// </summary>
    private const string Game1 = "KitchenCleaning", Game2 = "Dust";
    private readonly GameWorld world = new();
    private readonly CameraController camera;

    /// <summary>
    /// The lock stops the camera through this component, so it is added to the world's camera
    /// before any room exists.
    /// </summary>
    public MiniGameRoomTests() => camera = world.Camera.SceneObject.AddComponent<CameraController>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Opens up the base class's inherited steps, so that the tests can finish or give up a game
    /// directly.
    /// </summary>
    private sealed class Room : MiniGameRoom
    {
        public void Start() => CollectInteractables();
        public new void Complete() => base.Complete();
        public void GiveUp(SceneObject popup) => Abandon([popup], "no tool");
    }

    /// <summary>
    /// setup runs before the room is attached, so its fields are filled by the time the component
    /// comes to life. Start is then called by hand to collect what exists at that point.
    /// </summary>
    private Room MakeRoom(Action<Room>? setup = null)
    {
        var room = new Room();
        setup?.Invoke(room);
        new SceneObject("GroundFloor").AddComponent(room);
        world.Frames();
        room.Start();
        return room;
    }

    [Fact]
    public void The_unlock_gives_back_exactly_what_the_lock_took_whatever_changed_meanwhile()
    {
        var plate = GameWorld.Item("Plate", new Vector2(-3, 0));
        // Not draggable even before the lock, so the unlock must leave it that way and not simply
        // free every item.
        var shutAway = GameWorld.Item("Cup", new Vector2(-5, 0), setup: i => i.isAllowToDrag = false);
        var holder = GameWorld.Pictured("Char_Holder", new Vector2(4, 0));
        var holderCollider = holder.GetComponent<Collider2D>()!;
        var bar = Characters.Bar();
        world.Frames();
        Characters.Open(world, bar);
        var button = bar.characterPanelTransform!.SceneObject;
        // The null entry stands for an empty slot in the list and must be passed over.
        var room = MakeRoom(r => { r.charctersCollider = [holder, null]; r.bar = bar.SceneObject; });

        Assert.True(room.TryOpen(Game1));
        Assert.True(camera.stopCam);
        Assert.False(plate.isAllowToDrag);
        Assert.False(holderCollider.Enabled);
        Assert.False(bar.Enabled);
        Assert.False(button.ActiveSelf);

        // Both are switched off during the game. The unlock must still restore their Enabled
        // flags, although neither object is active by then.
        holder.SetActive(false);
        bar.SceneObject.SetActive(false);
        room.Complete();

        Assert.False(camera.stopCam);
        Assert.True(plate.isAllowToDrag);
        Assert.False(shutAway.isAllowToDrag);
        Assert.True(holderCollider.Enabled);
        Assert.True(bar.Enabled);
        Assert.True(button.ActiveSelf);
        Assert.False(PlayHouseLock.IsHeld);
    }

    [Fact]
    public void A_game_closed_half_way_waits_as_it_was_and_opening_it_again_shows_it_and_lets_it_run_on()
    {
        var room = MakeRoom();
        var popup = new SceneObject("Popup");
        var tool = new SceneObject("Tool", popup.Transform);
        Assert.True(room.TryOpen(Game1));
        // With linear easing, half of the one-second move is done after 0.5 s, which leaves a
        // clear middle position to compare.
        tool.Transform.TweenLocalMove(new Vector3(6, 0, 0), 1f).SetEase(Ease.Linear);
        world.Seconds(0.5f);
        float halfWay = tool.Transform.LocalPosition.X;

        room.CloseHalfWay([popup]);
        world.Frames();
        Assert.False(PlayHouseLock.IsHeld);
        Assert.False(popup.ActiveSelf);
        // 2 s would be more than enough to finish the move, so an unchanged position shows that
        // the tween is paused with the popup.
        world.Seconds(2);
        Assert.Equal(halfWay, tool.Transform.LocalPosition.X);

        // False here does not mean refused: the waiting popup is shown again and the lock is held,
        // but the caller must not set the game up anew.
        Assert.False(room.TryOpen(Game1), "nothing is left for the opener to start");
        Assert.True(PlayHouseLock.IsHeld);
        Assert.Equal(Game1, room.OpenGame);
        Assert.True(popup.ActiveSelf);
        world.Seconds(1);
        Assert.Equal(6f, tool.Transform.LocalPosition.X);

        room.CloseHalfWay([popup]);
        world.Frames();
        Assert.True(room.TryOpen(Game2), "another game opens while the first waits");
    }

    [Fact]
    public void An_open_bar_and_the_corner_controls_go_while_a_game_is_open_and_come_back_as_they_were()
    {
        var bar = Characters.Bar();
        var gear = new SceneObject("SettingsCanvas");
        var hiddenAlready = new SceneObject("Hidden");
        // Off before the game, so it has to be off after it: the room restores what was, it does
        // not just switch everything on.
        hiddenAlready.SetActive(false);
        world.Frames();
        Characters.Open(world, bar);
        var room = MakeRoom(r => { r.bar = bar.SceneObject; r.cornerControls = [gear, hiddenAlready, null]; });

        Assert.True(room.TryOpen(Game1));
        // Leaves time for the bar to slide shut; after Complete the same wait lets it slide open
        // again.
        world.Seconds(0.8f);
        Assert.False(bar.SceneObject.ActiveSelf, "nothing of the bar lies under the popup");
        Assert.False(gear.ActiveSelf);

        room.Complete();
        world.Seconds(0.8f);
        Assert.True(bar.isCharacterPanelOpen);
        Assert.True(gear.ActiveSelf);
        Assert.False(hiddenAlready.ActiveSelf);
    }

    [Fact]
    public void A_closed_bar_stays_as_it_is_but_its_button_goes_away_while_the_game_is_open()
    {
        var bar = Characters.Bar();
        world.Frames();
        // After this wait the closed bar has become inactive.
        world.Seconds(0.8f);
        Assert.False(bar.SceneObject.ActiveSelf);
        var button = bar.characterPanelTransform!.SceneObject;
        var room = MakeRoom(r => r.bar = bar.SceneObject);

        room.TryOpen(Game1);
        Assert.False(button.ActiveSelf);
        // Unlike an open bar, a closed one keeps its component enabled; hiding its button is
        // enough to keep it shut.
        Assert.True(bar.Enabled);
        room.Complete();

        Assert.True(button.ActiveSelf);
        Assert.True(bar.Enabled);
    }

    [Fact]
    public void Under_a_lock_no_touch_picks_an_item_opens_a_cupboard_or_the_exit_door_or_moves_the_bar()
    {
        var plate = GameWorld.Item("Plate", new Vector2(-3, 0));
        var late = GameWorld.Item("Late", new Vector2(3, 0));
        // Inactive while the room collects its interactables and active again before the game
        // opens, so the lock has to reach items that were not there at the start.
        late.SceneObject.SetActive(false);
        var door = GameWorld.Pictured("Cupboard", new Vector2(0, 2), size: 2);
        var locker = (LockerObject)door.AddComponent(new LockerObject { isAngleBased = false });
        var exit = new SceneObject("ExitDoor");
        var closed = GameWorld.Pictured("Closed", new Vector2(-6, 2), parent: exit.Transform);
        var opened = GameWorld.Pictured("Open", new Vector2(-6, 2), parent: exit.Transform);
        exit.AddComponent(new DoorScripts { closeDoor = closed, openDoor = opened });
        var bar = Characters.Bar();
        world.Frames();
        Characters.Open(world, bar);
        var room = MakeRoom(r => r.bar = bar.SceneObject);
        late.SceneObject.SetActive(true);
        // The button's place on screen is read while it still shows, because opening the game
        // hides it.
        Assert.True(world.Runtime.UI.ScreenRect(bar.characterPanelTransform!.SceneObject.GetComponent<Image>()!, out var min, out var max));
        Assert.True(room.TryOpen(Game1));

        // Three touches in turn: a real drag on the late item, then drags of no length, that is
        // taps, on the cupboard and on the exit door.
        world.Drag(new Vector2(3, 0), new Vector2(5, 1));
        world.Drag(new Vector2(0, 2), new Vector2(0, 2));
        world.Drag(new Vector2(-6, 2), new Vector2(-6, 2));
        var onButton = (min + max) / 2;
        world.Runtime.Input.PushPointerDown(onButton);
        world.Frames();
        world.Runtime.Input.PushPointerUp(onButton);
        world.Seconds(0.8f);

        Assert.Null(ItemMover.selectedItem);
        Assert.Equal(new Vector3(3, 0, 0), late.Transform.Position);
        Assert.Equal(lockerState.close, locker.CurrentState);
        Assert.False(opened.ActiveSelf);
        Assert.False(bar.isCharacterPanelOpen, "the bar slid shut when the game opened, and its button did not open it");
        Assert.Equal(new Vector3(-3, 0, 0), plate.Transform.Position);
    }

    [Fact]
    public void The_tap_that_opens_a_game_leaves_no_pan_behind_when_the_game_ends()
    {
        var room = MakeRoom();
        world.Frames();
        // The press on empty floor starts a pan, and the game opens while the finger is still
        // down.
        world.Down(new Vector2(-2, 3));
        Assert.True(camera.onTouchMove);
        room.TryOpen(Game1);
        // Both the release and the new press with its move come under the lock. If the old pan or
        // the new one survived it, the camera would shift once the game ends.
        world.Up(new Vector2(-2, 3));
        world.Down(new Vector2(4, 3));
        world.Move(new Vector2(6, 3));
        room.Complete();
        world.Frames(3);

        Assert.Equal(0f, world.Camera.Transform.Position.X);
    }

    [Fact]
    public void One_game_is_open_at_a_time_and_a_game_done_in_this_visit_stays_closed()
    {
        var popup = new SceneObject("Popup");
        var room = MakeRoom();

        Assert.True(room.TryOpen(Game1));
        Assert.False(room.TryOpen(Game2));
        // The game that is already open is refused in the same way as another one.
        Assert.False(room.TryOpen(Game1));
        room.Complete();
        // Completing writes 1 under the game's name, and from then on it stays closed.
        Assert.Equal(1, Prefs.GetInt(Game1));
        Assert.False(room.TryOpen(Game1));

        Assert.True(room.TryOpen(Game2));
        // Giving up hides the popup and frees the lock but writes nothing, so this game can be
        // opened again.
        room.GiveUp(popup);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(Game2));
        Assert.False(PlayHouseLock.IsHeld);
        Assert.True(room.TryOpen(Game2));
    }

    [Fact]
    public void A_save_under_a_lock_keeps_the_flags_from_before_it_and_a_restore_stays_locked()
    {
        var plate = GameWorld.Item("Plate", new Vector2(-3, 0));
        var shutAway = GameWorld.Item("Cup", new Vector2(-5, 0), setup: i => i.isAllowToDrag = false);
        var room = MakeRoom();
        room.TryOpen(Game1);

        // The plate is frozen at this moment, yet the flag to save is the one from before the
        // lock. Saving the frozen value would leave the item stuck after a later load.
        Assert.True(PlayHouseLock.DragFlagToSave(plate));
        Assert.False(PlayHouseLock.DragFlagToSave(shutAway));

        // A restore that lands during the game writes the saved flags; the game keeps them frozen.
        shutAway.isAllowToDrag = true;
        // Takes over the restored flag as the one to give back, then freezes the item again; that
        // is why the cup ends up draggable although it was not before the game.
        PlayHouseLock.Reassert();
        Assert.False(shutAway.isAllowToDrag);
        room.Complete();
        Assert.True(shutAway.isAllowToDrag);
    }

    [Fact]
    public void A_scene_button_goes_to_its_scene_through_the_loading_scene()
    {
        var room = MakeRoom();

        // The target's name is handed to LoadingScene, and after one frame the loading scene is
        // the active one, not yet the bedroom.
        room.NextScene("Bedroom");
        world.Frames();

        Assert.Equal("Bedroom", LoadingScene.SceneName);
        Assert.Equal("LoadingScene", Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_room_that_goes_away_with_a_game_open_leaves_no_lock_behind()
    {
        var room = MakeRoom();
        room.TryOpen(Game1);

        // Neither Complete nor a close is called. As the lock is static it would outlast the room,
        // so the destruction itself has to release it.
        SceneObject.Destroy(room.SceneObject);
        world.Frames();

        Assert.False(PlayHouseLock.IsHeld);
    }
}
