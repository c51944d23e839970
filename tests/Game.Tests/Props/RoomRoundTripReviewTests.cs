/*
 * Saves each room in SceneRun.RoomNames, loads it again and checks that its items and props are
 * unchanged, once untouched and once after a round of play. The theory settles the room with a
 * first save, takes a Snapshot, saves again, reloads the scene and compares a second Snapshot with
 * the first. Snapshot and Play both reach the room through the static
 * StateSaverAndLoader.instance, so a scene must be loaded and running before either is called.
 */
using System.Numerics;
using Engine;
using Game.Tests.Minigames;
using Game.Tests.Scenes;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class RoomRoundTripReviewTests
{
    public static IEnumerable<object[]> Rooms =>
        SceneRun.RoomNames
            .SelectMany(r => new[] { new object[] { r, false }, new object[] { r, true } });

    private sealed record Item(Vector2 At, string? Parent, bool Active, bool Draggable, string? Layer);

    private static (Dictionary<string, Item> items, string props) Snapshot()
    {
        var saver = StateSaverAndLoader.instance!;
        var items = new Dictionary<string, Item>();
        foreach (var item in saver.arrayOfObjectStateToSave)
        {
            var t = item.Transform;
            // The list index keeps items of the same name apart: two cups at 0 and 3 become
            // "Cup#0" and "Cup#3". Keys match after the reload as long as the saver's list keeps
            // its order.
            items[item.SceneObject.Name + "#" + Array.IndexOf(saver.arrayOfObjectStateToSave, item)] =
                new Item(Vec.XY(t.Position), t.Parent?.SceneObject.Name, item.SceneObject.ActiveSelf, item.isAllowToDrag,
                    item.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.SortingLayerName);
        }
        // The bars keep the three lists apart, so a text such as "True,False|2|0" shows which kind
        // of prop changed.
        var props = string.Join(",", saver.arrayOfSwitcherObjects.Select(s => s.touchCount))
            + "|" + string.Join(",", saver.arrayOfStateChangerObjects.Select(s => s.touchCount))
            + "|" + string.Join(",", saver.arrayOfGeneratorsObjects.Select(g => g.currentIndexToActive));
        return (items, props);
    }

    /// <summary>Opens every locker, taps every lamp and picture changer once and drags a few items onto points of the room.</summary>
    private static void Play(SceneRun run)
    {
        // A locker without a closed picture is tapped at the centre of its collider instead.
        foreach (var locker in SceneObject.FindObjectsOfType<LockerObject>())
            Tap(run, locker.CloseStateImage?.Transform.Position ?? locker.GetComponent<Collider2D>()!.Bounds.Center);
        run.Frames(30);
        Assert.All(SceneObject.FindObjectsOfType<LockerObject>(), l => Assert.Equal(lockerState.open, l.CurrentState));
        foreach (var lamp in SceneObject.FindObjectsOfType<SwitcherObject>().Where(s => !MiniGameOffers.OpensAGame(s))) Tap(run, lamp.Transform.Position);
        foreach (var changer in SceneObject.FindObjectsOfType<StateChangerObject>().Where(c => !MiniGameOffers.OpensAGame(c))) Tap(run, changer.Transform.Position);
        // The fixed seed repeats the same choices on every run for the same lists.
        var rng = new Random(3);
        var saver = StateSaverAndLoader.instance!;
        var items = saver.arrayOfObjectStateToSave.Where(i => i is not CharacterManager && i.isAllowToDrag).ToList();
        var points = SceneObject.FindObjectsOfType<PlacingObjectData>()
            .Where(a => a.GetComponentInParent<CharacterManager>() == null).SelectMany(a => a.arrayOfPoints).ToList();
        // The two count checks come first because indexing an empty list would throw. Positions
        // are read as each drag begins, so an item moved earlier is picked up from its new place.
        for (int k = 0; k < 6 && items.Count > 0 && points.Count > 0; k++)
            run.Drag(Vec.XY(items[rng.Next(items.Count)].Transform.Position), Vec.XY(points[rng.Next(points.Count)].Position));
    }

    private static void Tap(SceneRun run, Vector3 world) => run.Tap(run.ScreenOf(Vec.XY(world)));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_comes_back_as_it_was_left(string room, bool played)
    {
        using var run = new SceneRun(room);
        run.Frames(90);
        if (played) Play(run);
        var saver = StateSaverAndLoader.instance!;
        // A first save closes the bar and locks the lockers, so the room is recorded at rest.
        saver.SaveTheState();
        run.Frames(60);
        var (before, props) = Snapshot();

        saver.SaveTheState();
        run.Runtime.LoadScene(room);
        // The stored state is not applied at the moment of loading, so frames must pass before the
        // second snapshot.
        run.Frames(120);

        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
        var (after, propsAfter) = Snapshot();
        Assert.Equal(props, propsAfter);
        foreach (var (key, was) in before)
        {
            var now = after[key];
            Assert.True(Vector2.Distance(was.At, now.At) < 1e-3f, $"{key}: {was} -> {now}");
            // Positions were already compared with a tolerance of 0.001, so they are blanked on
            // both sides and record equality covers parent, activity, dragging and layer.
            Assert.Equal(was with { At = default }, now with { At = default });
        }
    }
}
