/*
 * Covers how a room is stored and restored: a fresh start, a full round trip, leaving too early,
 * and files that are damaged, spoiled or gone. KitchenVisit holds the world, the room and the path
 * of its file, and Enter may be called again to come back to the room. A restore runs one second
 * after entering, so tests check the authored state before that second and the stored one after
 * it. Writing happens in the background, which is why StoredBytes waits before it reads.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class StateSaverAndLoaderTests : IDisposable
{
    private readonly KitchenVisit visit = new();
    private GameWorld world => visit.World;
    private KitchenScene room => visit.Room;
    private string path => visit.FilePath;

    public void Dispose() => visit.Dispose();

    private void Enter() => visit.Enter();

    /// <summary>
    /// Press and release follow each other with no frame between them, so tapping takes no game
    /// time.
    /// </summary>
    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    private static int Lowest(Interactable item) => item.GetLowesetSortingOrder();

    private int Clicks() => world.Runtime.Audio.PlayedLog.Count(c => c == "click");

    /// <summary>The room file once the writer has written what it was handed.</summary>
    private byte[] StoredBytes()
    {
        Assert.True(world.Runtime.Data.WaitForWriter());
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void A_fresh_start_orders_by_height_and_keeps_the_offsets_of_the_other_pictures()
    {
        Enter();

        var renderers = room.Drawer.GetComponentsInChildren<SpriteRenderer>();
        // The drawer's own picture moves from its authored 3 to 50, and the second one stays 4
        // above it at 54.
        Assert.Equal([50, 54], renderers.Select(r => r.SortingOrder));
        Assert.All(renderers, r => Assert.Equal("Default", r.SortingLayerName));
        Assert.True(world.Logged("Saving Path Name = " + path));
        Assert.True(world.Runtime.Data.WaitForWriter());
        // The wait makes this check meaningful: nothing is left to be written, and entering alone
        // has created no file.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_left_room_comes_back_as_it_was_one_second_after_it_is_entered()
    {
        Enter();
        room.Cup.Transform.SetParent(room.Shelf);
        // The depth of 0.3 and the z scale of 0.8 are there to be lost: the restore brings back x
        // and y, with z at 0 and the z scale at 1.
        room.Cup.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0.3f);
        room.Cup.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var toyAt = room.Toy.Transform.Position;
        room.Cup.isAllowToDrag = false;
        Tap(KitchenScene.LampAt);
        // Five taps run round the row of pictures and end on "two" with a count of 2.
        for (int i = 0; i < 5; i++) Tap(KitchenScene.TvAt);
        room.Basket.currentIndexToActive = 1;
        room.Camera.Transform.Position = new Vector3(9, 0, -10);
        room.Saver.SaveTheState();
        Assert.True(world.Logged("State is Saving,..."));

        Enter();
        // The room has been entered again but the second has not passed, so the cup is still where
        // the scene puts it.
        Assert.Null(room.Cup.Transform.Parent);
        world.Seconds(1f);

        Assert.True(world.Logged("State is Loading,..."));
        Assert.Same(room.Shelf, room.Cup.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), room.Cup.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), room.Cup.Transform.LocalScale);
        Assert.False(room.Cup.isAllowToDrag);
        Assert.Equal(11, Lowest(room.Cup));
        Assert.Null(room.Toy.Transform.Parent);
        Assert.True(Vector3.Distance(toyAt, room.Toy.Transform.Position) < 1e-4f);
        Assert.True(room.Light.ActiveSelf);
        // One click comes from the tap before the save and one from the restore, which taps the
        // lamp again to switch it on.
        Assert.Equal(2, Clicks());
        Assert.Equal(2, room.Tv.touchCount);
        Assert.Equal("two", room.Tv.mySpriteRenderer!.Sprite!.Name);
        Assert.Equal(1, room.Basket.currentIndexToActive);
        Assert.Equal(9f, room.Camera.Transform.Position.X);
        // A press on a prop stops the camera and the release frees it. A replayed tap has no
        // release, so it must not leave the camera stopped.
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void Each_save_and_restore_draws_an_item_one_order_higher()
    {
        Enter();
        // The loop counter hides the field of the same name, but room and Enter still go through
        // the field. The cup starts at 10 to 12, so the first pass gives 11 and 13 and the second
        // 12 and 14.
        for (int visit = 1; visit <= 2; visit++)
        {
            room.Saver.SaveTheState();
            Enter();
            world.Seconds(1f);
            Assert.Equal(10 + visit, Lowest(room.Cup));
            Assert.Equal(12 + visit, room.Cup.GetHighestSortingOrder());
        }
    }

    [Fact]
    public void Items_in_an_open_locker_are_saved_locked()
    {
        Enter();
        visit.PutTheCupBehindAnOpenLocker();
        Assert.True(room.Cup.isAllowToDrag);

        room.Saver.SaveTheState();

        // Saving changes the live room as well as the file: the cup behind the open locker is
        // locked at once, while the toy, second in the list, stays free.
        Assert.False(room.Cup.isAllowToDrag);
        Assert.Equal([false, true], RoomFile.Load(path)!.arrayOfIsAllowToDrag);
    }

    [Fact]
    public void A_switch_left_off_stays_silent_on_restore()
    {
        Enter();
        // The lamp was not tapped, so the restore has no tap to replay and no click may be heard.
        room.Saver.SaveTheState();

        Enter();
        world.Seconds(1f);

        Assert.False(room.Light.ActiveSelf);
        Assert.Equal(0, Clicks());
    }

    [Fact]
    public void Leaving_before_the_restore_ran_keeps_the_stored_room()
    {
        Enter();
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        room.Saver.SaveTheState();
        var stored = StoredBytes();

        Enter();
        // This save comes before the restore, when the cup is still at its authored place. Writing
        // now would replace the stored (3, -2) with that place, so the bytes must stay the same.
        room.Saver.SaveTheState();

        Assert.Equal(stored, StoredBytes());
        world.Seconds(1f);
        Assert.Equal(new Vector3(3, -2, 0), room.Cup.Transform.LocalPosition);
    }

    /// <summary>
    /// Three ways to be unusable: bytes in no known form, lists sized for one item where the
    /// kitchen has two, and lists of the right size with a count far outside the row of pictures.
    /// </summary>
    public static TheoryData<string, byte[]> Unusable => new()
    {
        { "not a room file", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
        { "lists of another scene", RoomFileWriter.ToBytes(new MyLevelData(1, 3, 1, 1, 1)) },
        { "a count beyond the row", RoomFileWriter.ToBytes(new MyLevelData(2, 3, 1, 1, 1) { arrayOfStateChangerObjectsUsed = [int.MaxValue] }) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_file_gives_the_fresh_start_with_one_log_line(string kind, byte[] content)
    {
        // The kind only names the row in the test report; the discard marks the parameter as used.
        _ = kind;
        File.WriteAllBytes(path, content);

        Enter();
        // A full second passes so that a restore, had one been scheduled, would have run and shown
        // in the log.
        world.Seconds(1f);

        Assert.Equal(50, room.Drawer.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(0, room.Tv.touchCount);
        Assert.False(world.Logged("State is Loading,..."));
        Assert.Single(world.Runtime.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Each text must have a case in Spoil. Without one the file stays sound, the cup returns to
    /// (3, -2) and the test fails.
    /// </summary>
    public static TheoryData<string> ImpossibleValues => new()
    {
        "CameraX NaN", "CameraX +inf", "CameraX huge", "x NaN", "y -inf", "x huge", "z NaN",
        "scale NaN", "scale negative", "scale zero", "scale huge",
    };

    /// <summary>
    /// Changes one value and leaves the rest valid, using both items, so a check that looks at the
    /// first entry alone would be noticed.
    /// </summary>
    private static void Spoil(MyLevelData d, string what)
    {
        switch (what)
        {
            case "CameraX NaN": d.CameraX = float.NaN; break;
            case "CameraX +inf": d.CameraX = float.PositiveInfinity; break;
            case "CameraX huge": d.CameraX = 3.4e38f; break;
            case "x NaN": d.arrayOfPositionsX[1] = float.NaN; break;
            case "y -inf": d.arrayOfPositionsY[0] = float.NegativeInfinity; break;
            case "x huge": d.arrayOfPositionsX[0] = 1e9f; break;
            case "z NaN": d.arrayOfPositionsZ[0] = float.NaN; break;
            case "scale NaN": d.arrayOfLocalScaleX[0] = float.NaN; break;
            case "scale negative": d.arrayOfLocalScaleX[1] = -1f; break;
            case "scale zero": d.arrayOfLocalScaleX[0] = 0f; break;
            case "scale huge": d.arrayOfLocalScaleX[0] = 3.4e38f; break;
        }
    }

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_file_with_an_impossible_value_starts_fresh_once_warned_and_is_saved_sound_again(string what)
    {
        Enter();
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        room.Saver.SaveTheState();
        var data = RoomFile.Load(path)!;
        Spoil(data, what);
        // Goes straight to disk because the saver does not write a room that holds a NaN.
        File.WriteAllBytes(path, RoomFileWriter.ToBytes(data));
        // Cleared so that the single warning counted below belongs to the second visit.
        world.Runtime.Log.Clear();

        Enter();
        world.Seconds(1f);

        // One bad value rejects the whole file: the cup is at its authored place and not at the
        // stored (3, -2), even if just the camera or the toy was spoiled.
        Assert.Equal(new Vector3(0, -1, 0), room.Cup.Transform.LocalPosition);
        Assert.Equal(0f, room.Camera.Transform.Position.X);
        Assert.Single(world.Runtime.Log.Lines, l => l.Level == LogLevel.Warning);
        room.Saver.SaveTheState();
        // A result of null means that no impossible value was found in the new file.
        Assert.Null(RoomFileValues.FirstImpossible(RoomFile.Load(path)!, new System.Numerics.Vector2(float.MaxValue)));
    }

    [Fact]
    public void A_room_holding_a_NaN_is_never_written()
    {
        Enter();
        room.Saver.SaveTheState();
        // Kept to prove that the refused save leaves the last good file in place, byte for byte.
        var stored = StoredBytes();
        room.Cup.Transform.LocalPosition = new Vector3(float.NaN, 0, 0);

        room.Saver.SaveTheState();

        Assert.Equal(stored, StoredBytes());
        Assert.Contains(world.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not saved"));
    }

    [Fact]
    public void A_file_that_vanishes_during_the_wait_leaves_the_room_as_authored()
    {
        Enter();
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        room.Saver.SaveTheState();

        Enter();
        // The file still existed on entering, so the ordering of a fresh start was skipped; by the
        // time of the restore there is nothing to read. The drawer therefore keeps its authored
        // order 3 instead of getting 50.
        File.Delete(path);
        world.Seconds(1f);

        Assert.Equal(new Vector3(0, -1, 0), room.Cup.Transform.LocalPosition);
        Assert.Equal(3, room.Drawer.GetComponent<SpriteRenderer>()!.SortingOrder);
    }
}
