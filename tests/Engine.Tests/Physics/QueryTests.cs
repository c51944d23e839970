/*
 * Tests the Physics2D overlap and ray queries against boxes, circles and polygons. Box places a
 * named collider, and the tests query without stepping a frame, so results must reflect the
 * current transforms and flags. Between them they fix which colliders count, the order of the hits
 * and the distances reported.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    private static BoxCollider2D Box(TestWorld w, string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var o = w.Object(name);
        o.Transform.Position = new Vector3(at, 0);
        var b = o.AddComponent<BoxCollider2D>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    [Fact]
    public void Overlaps_include_triggers_come_in_registration_order_and_skip_disabled_or_hidden_colliders()
    {
        var w = new TestWorld();
        // B is made before A so that registration order differs from name order.
        Box(w, "B", new(0, 0), new(2, 2), trigger: true);
        Box(w, "A", new(0.5f, 0), new(2, 2));
        var hidden = Box(w, "Hidden", new(0, 0), new(2, 2));
        hidden.SceneObject.SetActive(false);
        var off = Box(w, "Off", new(0, 0), new(2, 2));
        off.Enabled = false;
        Box(w, "Far", new(10, 0), new(1, 1));

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f);
        Assert.Equal(["B", "A"], hits.Select(h => h.Name));
        Assert.Equal(["B", "A"], Physics2D.OverlapPointAll(new Vector2(0.2f, 0)).Select(h => h.Name));
    }

    [Fact]
    public void Layer_masks_filter_queries()
    {
        var w = new TestWorld();
        var a = Box(w, "A", Vector2.Zero, Vector2.One);
        // The mask has one bit per layer, so 1 << 5 selects layer 5 and leaves out B.
        a.SceneObject.Layer = 5;
        Box(w, "B", Vector2.Zero, Vector2.One);
        Assert.Equal(["A"], Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, 1 << 5).Select(h => h.Name));
    }

    [Fact]
    public void Rays_have_unlimited_length_and_come_nearest_first()
    {
        var w = new TestWorld();
        // Registered first but hit last: its top is at -49.5 and the table's at -1.5, so sorting
        // is by distance. Side spans x from 4.5 to 5.5 and is missed.
        Box(w, "Floor", new(0, -50), new(10, 1));
        Box(w, "Table", new(0, -2), new(3, 1), trigger: true);
        Box(w, "Side", new(5, -2), new(1, 1));
        var hits = Physics2D.RaycastAll(new Vector2(0, 0), new Vector2(0, -1));
        Assert.Equal(["Table", "Floor"], hits.Select(h => h.Collider.Name));
        Assert.Equal(1.5f, hits[0].Distance, 3);
        Assert.Equal(-1.5f, hits[0].Point.Y, 3);
    }

    [Fact]
    public void Queries_see_moves_made_earlier_in_the_frame_and_rotated_boxes()
    {
        var w = new TestWorld();
        var b = Box(w, "B", new(5, 5), new(4, 0.2f));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(0, 1.5f)));
        b.Transform.Position = Vector3.Zero;
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned by 90°, the 4 × 0.2 box covers y from -2 to 2 at the origin, so 1.5 is inside.
        // Without the turn it would reach just 0.1.
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(0, 1.5f)));
    }

    [Fact]
    public void Circles_and_polygons_answer_points_and_rays()
    {
        var w = new TestWorld();
        var c = w.Object("C").AddComponent<CircleCollider2D>();
        c.Radius = 1;
        c.Transform.LocalScale = new Vector3(2, 2, 1);
        var p = w.Object("P").AddComponent<PolygonCollider2D>();
        p.Points = [new(-1, 0), new(1, 0), new(0, 2)];
        p.Transform.Position = new Vector3(10, 0, 0);
        // The scale of 2 doubles the radius of 1, so 1.9 is inside.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.9f, 0)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10, 1.5f)));
        // At height 1.5 the triangle is 0.25 wide on either side of x = 10. The point is inside
        // the bounding box but outside the shape.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.9f, 1.5f)));
        var hit = Physics2D.Raycast(new Vector2(0, 5), new Vector2(0, -1));
        // The ray starts at y = 5 and meets the top of the scaled circle at y = 2.
        Assert.Equal(3f, hit!.Value.Distance, 3);
    }
}
