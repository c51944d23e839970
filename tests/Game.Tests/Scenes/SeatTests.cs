using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>Characters let go over a seat, a bed, a bath or the pool take it, whatever their size.</summary>
public sealed class SeatTests
{
    private static readonly string[] Rooms = ["PlayRoom", "GroundFloor", "Bedroom", "KidsRoom", "Washroom", "OutDoor"];

    /// <summary>Every place of every room that plays a pose on the character put there.</summary>
    public static IEnumerable<object[]> Seats()
    {
        foreach (var room in Rooms)
        {
            var text = File.ReadAllText(Path.Combine(SceneRun.ContentRoot, "scenes", room + ".json"));
            var scene = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
            foreach (var path in SeatPaths(scene["objects"]!.AsArray(), ""))
                foreach (var size in new[] { "tallest", "smallest" })
                    yield return [room, path, size];
        }
    }

    private static IEnumerable<string> SeatPaths(JsonArray objects, string parent)
    {
        foreach (var o in objects)
        {
            var path = $"{parent}/{o!["name"]}";
            if (o["components"] is JsonArray cs && cs.Any(c => c!["clipToPlay"] != null)) yield return path;
            if (o["children"] is JsonArray kids)
                foreach (var p in SeatPaths(kids, path)) yield return p;
        }
    }

    [Theory]
    [MemberData(nameof(Seats))]
    public void A_character_let_go_with_its_body_over_a_seat_takes_it_in_the_seat_pose(string room, string seatPath, string size)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var seat = SceneRun.Find(seatPath).GetComponent<PlacingObjectData>()!;
        // A seat of furniture that is torn until mended is opened for this check.
        seat.GetComponent<BoxCollider2D>()!.Enabled = true;
        run.OpenTheBarAt(seat.Transform.Position.X);
        var inReach = run.CharactersInReach().OrderBy(c => c.originalScale.Y).ToList();
        var child = size == "tallest" ? inReach[^1] : inReach[0];

        // Let go with its bottom (a third of its height up) over the seat's surface, where a seated child's bottom goes.
        var surface = seat.arrayOfPoints[0].Position;
        float height = child.GetComponent<BoxCollider2D>()!.Size.Y * child.originalScale.Y;
        var feet = new Vector2(seat.GetComponent<Collider2D>()!.Bounds.Center.X, surface.Y - height / 3);
        var grip = Flat(child.Transform.Position) + new Vector2(0, 0.3f);
        run.Drag(grip, grip + feet - Flat(child.Transform.Position));

        Assert.Contains(child.Transform.Parent, seat.arrayOfPoints);
        Assert.Equal(seat.clipToPlay!.Name, child.GetComponent<Animator>()!.CurrentState);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    [Fact]
    public void A_bather_is_drawn_behind_the_front_of_the_bath()
    {
        using var run = new SceneRun("Washroom");
        run.Frames(60);
        var seat = SceneRun.Find("/Bathtub/BathSeat").GetComponent<PlacingObjectData>()!;
        run.OpenTheBarAt(seat.Transform.Position.X);
        var bather = run.CharactersInReach().First();
        var point = Flat(seat.arrayOfPoints[0].Position);
        var grip = Flat(bather.Transform.Position) + new Vector2(0, 0.3f);
        run.Drag(grip, grip + point - Flat(bather.Transform.Position));
        Assert.Equal("CharacterBathing", bather.GetComponent<Animator>()!.CurrentState);

        var drawn = run.Runtime.Rendering.Sorted();
        int front = drawn.FindIndex(r => r.SceneObject.Name == "Front" && r.Transform.Parent?.SceneObject.Name == "Bathtub");
        int last = drawn.FindLastIndex(r => r.Transform.IsChildOf(bather.Transform));
        Assert.True(front > last, "the bather is drawn over the bath's front");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
