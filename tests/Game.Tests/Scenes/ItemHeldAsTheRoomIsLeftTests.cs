/*
 * Lifts an item in the ground floor room, leaves while the finger is still down, and enters the
 * room again. Position, parent and sorting layers are noted before the press and compared after
 * the reload, which shows that the lifted state was not what got kept.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Shell;

namespace Game.Tests.Scenes;

/// <summary>A room left with an item still under the finger keeps the item where it was picked, not in the air.</summary>
public sealed class ItemHeldAsTheRoomIsLeftTests
{
    private static readonly Vector2 Orange = new(-2.4f, -3.3f);

    /// <summary>The parent and the layers (each restore draws an item one order higher, so orders are left out).</summary>
    private static string Look(SceneObject item) =>
        item.Transform.Parent?.Path + " " + string.Join(",", item.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingLayerName));

    public static TheoryData<string> WaysOut => new() { "back key", "leave" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_held_item_is_saved_where_it_was_picked(string way)
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(90);
        // Noted for each item before the press, because holding an item changes where it is. The
        // scene object is the key, so whichever item the press takes can be looked up.
        var before = SceneObject.FindObjectsOfType<Interactable>().ToDictionary(i => i.SceneObject, i => (i.Transform.Position, look: Look(i.SceneObject)));
        var from = run.ScreenOf(Orange);
        run.Down(from);
        var item = ItemMover.selectedItem;
        Assert.NotNull(item);
        var (at, look) = before[item];
        var path = item.Transform.Parent?.Path + "/" + item.Name;
        // Five steps of 80 pixels carry the finger 400 above the press; the check after it makes
        // sure the item really is in the air before the room is left.
        for (int i = 1; i <= 5; i++) run.Move(from + new Vector2(0, 80 * i));
        Assert.True(item.Transform.Position.Y > at.Y + 1, "the item was not lifted");

        if (way == "back key")
        {
            run.Runtime.Input.PushKey(Key.Escape, true);
            run.Frames();
            run.Runtime.Input.PushKey(Key.Escape, false);
            run.Frames(10);
            Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
        }
        else RoomLeaving.Leave();
        // The finger comes up only after the way out was taken, so no ordinary drop can put the
        // item down first.
        run.Up(from);
        run.Runtime.Scenes.LoadImmediately("GroundFloor");
        run.Frames(150);

        var back = SceneRun.Find(path);
        Assert.True(Vector3.Distance(at, back.Transform.Position) < 1e-3f, $"{back.Transform.Position} instead of {at}");
        Assert.Equal(look, Look(back));
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }
}
