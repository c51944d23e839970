/*
 * Plays the house's real scenes to check where a dragged character lands and how it then looks.
 * Seats are discovered from the scene JSON, so a new place with a pose is tested without being
 * listed here. Each test starts a SceneRun, lets the scene settle, opens the character bar beside
 * the place, drags a character there and reads its parent, animator state or drawing order. The
 * bar must be opened before characters are picked, because only those in the bar and near the
 * camera count as in reach.
 */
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
        // The yields are lazy, and each path found gives two cases. A place at /Bathtub/BathSeat
        // in Washroom becomes one run with the tallest character and one with the smallest.
        foreach (var room in Rooms)
        {
            var text = File.ReadAllText(Path.Combine(SceneRun.ContentRoot, "scenes", room + ".json"));
            // Scene files may contain comments, which the parser rejects by default, so they are
            // skipped here.
            var scene = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
            foreach (var path in SeatPaths(scene["objects"]!.AsArray(), ""))
                foreach (var size in new[] { "tallest", "smallest" })
                    yield return [room, path, size];
        }
    }

    private static IEnumerable<string> SeatPaths(JsonArray objects, string parent)
    {
        // Walks the object tree depth first and builds the slash-separated path that SceneRun.Find
        // takes. An object counts when one of its components has a clipToPlay that is not null;
        // its children are searched either way, so nested places are found too.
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
        // Sixty steps of 1/60 s give the scene one second to settle before anything is touched.
        run.Frames(60);
        var seat = SceneRun.Find(seatPath).GetComponent<PlacingObjectData>()!;
        // A seat of furniture that is torn until mended is opened for this check.
        seat.GetComponent<BoxCollider2D>()!.Enabled = true;
        run.OpenTheBarAt(seat.Transform.Position.X);
        // Sorted by vertical scale, so the last is the tallest and the first the smallest. If
        // nobody is in reach the indexing throws and the test fails there.
        var inReach = run.CharactersInReach().OrderBy(c => c.originalScale.Y).ToList();
        var child = size == "tallest" ? inReach[^1] : inReach[0];

        // Let go with its bottom (a third of its height up) over the seat's surface, where a seated child's bottom goes.
        var surface = seat.arrayOfPoints[0].Position;
        // Collider height times scale gives the character's height in the world. With a height of
        // 1.5 the feet go 0.5 below the seat's surface, which puts the bottom on it; a smaller
        // character is let go higher.
        float height = child.GetComponent<BoxCollider2D>()!.Size.Y * child.originalScale.Y;
        var feet = new Vector2(seat.GetComponent<Collider2D>()!.Bounds.Center.X, surface.Y - height / 3);
        // The press lands 0.3 above the character's position. The drag moves the grip by the
        // difference between target and position, so the position itself ends on the target
        // whatever the grip offset is.
        var grip = Flat(child.Transform.Position) + new Vector2(0, 0.3f);
        run.Drag(grip, grip + feet - Flat(child.Transform.Position));

        // Any of the seat's points will do as the new parent, since the character may be given
        // another than the first.
        Assert.Contains(child.Transform.Parent, seat.arrayOfPoints);
        Assert.Equal(seat.clipToPlay!.Name, child.GetComponent<Animator>()!.CurrentState);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    [Theory]
    // The bath's wall hides a bather below its rim; the toilet's seat rim lies over a sitter's hips.
    [InlineData("Bathtub", "BathSeat", "CharacterBathing")]
    [InlineData("Toilet", "ToiletSeat", "CharacterSitting")]
    public void A_child_in_the_bath_or_on_the_toilet_is_drawn_behind_its_front(string furniture, string place, string clip)
    {
        using var run = new SceneRun("Washroom");
        run.Frames(60);
        var seat = SceneRun.Find($"/{furniture}/{place}").GetComponent<PlacingObjectData>()!;
        run.OpenTheBarAt(seat.Transform.Position.X);
        var bather = run.CharactersInReach().First();
        var point = Flat(seat.arrayOfPoints[0].Position);
        var grip = Flat(bather.Transform.Position) + new Vector2(0, 0.3f);
        run.Drag(grip, grip + point - Flat(bather.Transform.Position));
        Assert.Equal(clip, bather.GetComponent<Animator>()!.CurrentState);

        // Renderers come in drawing order, later ones on top. The furniture's front must therefore
        // come after the last renderer anywhere under the character, clothes and limbs included.
        var drawn = run.Runtime.Rendering.Sorted();
        int front = drawn.FindIndex(r => r.SceneObject.Name == "Front" && r.Transform.Parent?.SceneObject.Name == furniture);
        int last = drawn.FindLastIndex(r => r.Transform.IsChildOf(bather.Transform));
        Assert.True(front > last, $"the child is drawn over the front of the {furniture}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_swimmer_on_any_place_of_the_pool_shows_head_and_arms_in_the_water_and_never_covers_the_pool_offer(int place)
    {
        using var run = new SceneRun("OutDoor");
        run.Frames(60);
        var swim = SceneRun.Find("/Pool/PoolSwim").GetComponent<PlacingObjectData>()!;
        run.OpenTheBarAt(swim.Transform.Position.X);
        // The tallest in reach is the hardest case for staying clear of the offer.
        var swimmer = run.CharactersInReach().OrderBy(c => c.originalScale.Y).Last();
        // The others are taken first, so the swimmer's nearest free place is this one.
        foreach (var other in swim.arrayOfPoints.Where((_, i) => i != place)) new SceneObject("Taken").Transform.SetParent(other, false);
        var grip = Flat(swimmer.Transform.Position) + new Vector2(0, 0.3f);
        run.Drag(grip, grip + Flat(swim.arrayOfPoints[place].Position) - Flat(swimmer.Transform.Position));
        Assert.Same(swim.arrayOfPoints[place], swimmer.Transform.Parent);

        var offer = Flat(SceneRun.Find("/PoolButton").Transform.Position);
        // Half the button's side, so an offer centred at x = 2 spans 1.35 to 2.65.
        const float half = 0.65f;   // the offer's button is 1.3 wide and high
        // At 1/60 s a frame this watches 1.5 seconds, because the bounds move with the stroke and
        // a single frame could miss an overlap.
        for (int frame = 0; frame < 90; frame++)   // more than one whole stroke
        {
            run.Frames();
            // Hidden parts are left out; their bounds cover nothing the child can see.
            foreach (var r in swimmer.GetComponentsInChildren<Renderer>().Where(r => r.SceneObject.ActiveInHierarchy))
            {
                var b = r.Bounds;
                // Two boxes overlap only when they do so on both axes. The comparisons are strict,
                // so touching edges do not count as covering.
                bool covers = b.Min.X < offer.X + half && b.Max.X > offer.X - half && b.Min.Y < offer.Y + half && b.Max.Y > offer.Y - half;
                Assert.False(covers, $"{r.SceneObject.Name} covers the pool's offer");
            }
        }
        Assert.Equal("CharacterSwimming", swimmer.GetComponent<Animator>()!.CurrentState);
        // In the water the body and shirt are switched off and the ripple is shown, leaving head
        // and arms visible.
        Assert.False(swimmer.Transform.Find("Body")!.SceneObject.ActiveSelf);
        Assert.False(swimmer.Transform.Find("Shirts")!.SceneObject.ActiveSelf);
        Assert.True(swimmer.Transform.Find("Ripple")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Drops the depth, since drags and distances here are worked out in the plane.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
