/*
 * Checks when a room is written to its file by itself and what that file holds. KitchenVisit owns
 * the world, the room and the file path. A test enters the room, moves things directly in code,
 * taps an empty spot to count as the child's change, and lets engine time pass. The first second
 * after entering belongs to the restore of the stored room, and a save follows two seconds after
 * the first unsaved change.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

/// <summary>A room is saved within two seconds of engine time after a child changes it, and only then.</summary>
public sealed class AutosaveTests : IDisposable
{
    private static readonly Vector2 Floor = new(8, 3);
    private readonly KitchenVisit visit = new();
    private GameWorld world => visit.World;
    private KitchenScene room => visit.Room;
    private string path => visit.FilePath;

    /// <summary>
    /// Ends the visit after each test, as xUnit creates a new instance of this class for each one.
    /// </summary>
    public void Dispose() => visit.Dispose();

    /// <summary>Enters the room and lets its first second (the restore) pass.</summary>
    private void Enter()
    {
        visit.Enter();
        world.Seconds(1.1f);
    }

    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    /// <summary>
    /// Waits for the background writer first, since a save may still be on its way to disk. Returns
    /// null when no file has been written.
    /// </summary>
    private MyLevelData? Stored()
    {
        Assert.True(world.Runtime.Data.WaitForWriter());
        return File.Exists(path) ? RoomFile.Load(path) : null;
    }

    /// <summary>
    /// Counts log lines over the whole visit object, so saves from an earlier Enter and direct
    /// calls to SaveTheState are included.
    /// </summary>
    private int Saves() => world.Runtime.Log.Count("State is Saving,...");

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // the settings panel stops time; the child's play is kept all the same
    public void A_change_is_saved_two_seconds_after_it_and_not_before(float timeScale)
    {
        Enter();
        // Set after entering, so the restore runs at normal speed. With 0 the wait must still
        // count down, so it cannot depend on scaled time.
        Time.TimeScale = timeScale;
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        Tap(Floor);

        // 1.9 s is just short of the wait and the next 0.1 s completes it, which pins both ends.
        world.Seconds(1.9f);
        Assert.Null(Stored());

        world.Seconds(0.1f);
        Assert.Equal(3f, Stored()!.arrayOfPositionsX[0]);
        Assert.Equal(1, Saves());
    }

    [Fact]
    public void Changes_within_the_two_seconds_are_saved_together_and_a_later_one_again()
    {
        Enter();
        Tap(Floor);
        world.Seconds(1f);
        room.Cup.Transform.LocalPosition = new Vector3(1, -2, 0);
        Tap(Floor);
        // This is 2.1 s after the first tap but only 1.1 s after the second. The save has happened
        // already, so a later change joins the pending save and does not postpone it.
        world.Seconds(1.1f);
        Assert.Equal(1, Saves());
        Assert.Equal(1f, Stored()!.arrayOfPositionsX[0]);

        room.Cup.Transform.LocalPosition = new Vector3(2, -2, 0);
        Tap(Floor);
        world.Seconds(2.1f);
        Assert.Equal(2, Saves());
        Assert.Equal(2f, Stored()!.arrayOfPositionsX[0]);
    }

    [Fact]
    public void An_untouched_room_writes_nothing_fresh_or_restored()
    {
        Enter();
        world.Seconds(10f);
        Assert.Null(Stored());

        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        room.Saver.SaveTheState();
        Enter();
        world.Seconds(10f);
        // The one save is the direct call above. Restoring the room must not count as a change.
        Assert.Equal(1, Saves());
        Assert.Equal(3f, Stored()!.arrayOfPositionsX[0]);
    }

    [Fact]
    public void A_tap_in_the_first_second_never_writes_the_room_as_built_over_the_stored_one()
    {
        Enter();
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        room.Saver.SaveTheState();

        // Enters without the extra second, so the tap arrives before the restore, while the cup
        // still stands where the room was built.
        visit.Enter();
        Tap(Floor);
        world.Seconds(0.5f);
        Assert.Equal(3f, Stored()!.arrayOfPositionsX[0]);
        world.Seconds(2f);

        // One direct save and one for the tap. The second still holds 3 because it was taken after
        // the restore.
        Assert.Equal(2, Saves());
        Assert.Equal(3f, Stored()!.arrayOfPositionsX[0]);
    }

    [Fact]
    public void An_item_under_a_finger_is_saved_once_it_is_let_go()
    {
        Enter();
        new SceneObject("ItemMover").AddComponent(new ItemMover { interactableLayer = LayerMask.FromNames("InteractableObject") });
        world.Frames();
        Tap(Floor);
        world.Seconds(0.5f);
        world.Down(new Vector2(0, -1));
        world.Move(new Vector2(-4, 2));
        // The save was due while the item was in the air, and it is held back for as long as the
        // finger carries it.
        world.Seconds(3f);
        Assert.NotNull(ItemMover.selectedItem);
        Assert.Null(Stored());

        world.Up(new Vector2(-4, 2));
        world.Seconds(2.1f);
        Assert.Equal(1, Saves());
        Assert.Equal(room.Cup.Transform.LocalPosition.X, Stored()!.arrayOfPositionsX[0]);
    }

    [Fact]
    public void During_a_game_the_room_is_saved_as_before_the_lock_and_the_play_is_left_alone()
    {
        Enter();
        visit.PutTheCupBehindAnOpenLocker();
        var game = PlayHouseLock.Take([], [room.Toy], null, null)!;

        Tap(Floor);
        world.Seconds(2.1f);

        // The open cupboard's cup is kept locked, as the next visit starts with the cupboard shut; the
        // toy the game froze is kept draggable.
        Assert.Equal([false, true], Stored()!.arrayOfIsAllowToDrag);
        // The live flags are the opposite of the stored ones, which shows that saving does not
        // touch the running game.
        Assert.True(room.Cup.isAllowToDrag);
        Assert.False(room.Toy.isAllowToDrag);
        game.Release();
    }
}
