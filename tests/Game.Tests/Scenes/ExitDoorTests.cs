/*
 * Checks in each room that the way out can be found and recognised. One test takes the camera
 * where it stands after the room has settled and wants the closed door in view, or else an arrow
 * in view pointing to it. The other collects the open-door pictures of the rooms and wants no two
 * alike.
 */
using Engine;

namespace Game.Tests.Scenes;

/// <summary>The way out of every room: in sight when the room opens, each with a picture of its own.</summary>
public sealed class ExitDoorTests
{
    public static IEnumerable<object[]> Rooms => SceneContentTests.Rooms;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_exit_door_is_in_the_first_view_or_an_arrow_there_points_to_it(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var door = SceneRun.Find("ExitDoor").Transform.Find("Closed")!.GetComponent<SpriteRenderer>()!.Bounds;
        // Half the view's width on a 16:9 screen: a size of 5 gives about 8.89 to each side of the
        // camera.
        float x = Camera.Main!.Transform.Position.X, halfView = Camera.Main.OrthographicSize * 16f / 9f;
        // The door must be in view with its whole width; one cut by the edge still needs the
        // arrow.
        if (door.Min.X >= x - halfView && door.Max.X <= x + halfView) return;

        var arrow = SceneObject.Find("ExitArrow")?.GetComponent<SpriteRenderer>();
        Assert.True(arrow != null, $"the door ({door.Min.X}..{door.Max.X}) is out of the view at {x} and nothing points to it");
        var b = arrow.Bounds;
        Assert.True(b.Min.X >= x - halfView && b.Max.X <= x + halfView, $"the arrow ({b.Min.X}..{b.Max.X}) is out of the view");
        // The picture points left; turned about, right.
        bool pointsRight = arrow.FlipX;
        Assert.Equal(door.Center.X > x, pointsRight);
    }

    [Fact]
    public void Every_room_has_its_own_open_door_picture()
    {
        var pictures = new List<string>();
        foreach (var room in Rooms.Select(r => (string)r[0]))
        {
            using var run = new SceneRun(room);
            run.Frames();
            // Inactive objects are searched too, since the open picture may be hidden while the
            // door is closed.
            var open = SceneObject.Find("ExitDoor")!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).First(r => r.SceneObject.Name == "Open");
            pictures.Add(open.Sprite!.Id);
        }
        // Two rooms sharing a picture would leave the distinct count one short.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
