/*
 * Checks for each listed room that saving it untouched and loading it again changes nothing. A
 * snapshot maps every listed item's path to its place, parent name and active flag; one is taken
 * before the save and one after the reload, and they are compared key by key.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Review.Props;

public sealed class RoomRoundTripReviewTests
{
    public static IEnumerable<object[]> Rooms =>
        new[] { "PlayRoom", "GroundFloor", "Bedroom", "KidsRoom", "Washroom", "Basement", "OutDoor" }.Select(r => new object[] { r });

    private static Dictionary<string, (Vector2 at, string? parent, bool active)> Snapshot()
    {
        var saver = StateSaverAndLoader.instance!;
        var state = new Dictionary<string, (Vector2, string?, bool)>();
        // Two items with the same path would share one entry, the later replacing the earlier.
        foreach (var item in saver.arrayOfObjectStateToSave)
            state[Path(item.Transform)] = (Vec.XY(item.Transform.Position), item.Transform.Parent?.SceneObject.Name, item.SceneObject.ActiveSelf);
        return state;
    }

    private static string Path(Transform t) => t.Parent == null ? t.SceneObject.Name : Path(t.Parent) + "/" + t.SceneObject.Name;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_left_at_rest_comes_back_the_same(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(90);
        var saver = StateSaverAndLoader.instance!;
        // A save can change the live room, for example by locking items in an open locker. Saving
        // once before the snapshot keeps such changes out of the comparison.
        saver.SaveTheState();
        run.Frames(60);
        var before = Snapshot();

        saver.SaveTheState();
        run.Runtime.LoadScene(room);
        run.Frames(120);

        Assert.Empty(run.Errors);
        // The reload makes a new saver, so Snapshot reads the static instance afresh.
        var after = Snapshot();
        // Comparing the keys first means the lookups below cannot miss.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (key, (at, parent, active)) in before)
        {
            Assert.True(Vector2.Distance(at, after[key].at) < 1e-3f, $"{key}: {at} -> {after[key].at}");
            Assert.Equal(parent, after[key].parent);
            Assert.Equal(active, after[key].active);
        }
    }
}
