/*
 * Checks how sprite renderers report their bounds, in which order they are drawn and which of them
 * a view keeps. Each test builds renderers in a fresh TestWorld through a small local helper or by
 * hand, then reads the names back from Rendering.Sorted or SortedInView. Layer order comes from
 * ProjectSettings.Current, so the test that swaps those settings puts the old ones back.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void The_builtin_square_is_one_unit_scaled_by_a_size_and_a_y_turn_narrows_it()
    {
        var w = new TestWorld();
        var o = w.Object("Table");
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        Assert.Equal(new Vector3(1, 1, 0), r.Bounds.Size);
        r.Size = new Vector2(3, 1);
        Assert.Equal(3f, r.Bounds.Size.X, 4);
        o.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        // The turn about y shortens the width by its cosine: 3 * cos 60° = 1.5.
        Assert.Equal(1.5f, r.Bounds.Size.X, 3);
    }

    [Fact]
    public void Draw_order_is_layer_then_order_then_depth_then_age()
    {
        var w = new TestWorld();
        Renderer Make(string name, string layer, int order, float z)
        {
            var o = w.Object(name);
            o.Transform.Position = new Vector3(0, 0, z);
            var r = o.AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }
        // The renderers are made out of draw order, and the numbers pull against the layers: bg
        // has order 100 yet comes first, dragged has -5 yet comes last. Within order 3, far at z 5
        // is drawn before near at z 0, and near beats near2 because it was made earlier.
        Make("dragged", "Drag_Layer", -5, 0);
        Make("front", "Default", 10, 0);
        Make("far", "Default", 3, 5);
        Make("near", "Default", 3, 0);
        Make("near2", "Default", 3, 0);
        Make("bg", "Background", 100, 0);
        Assert.Equal(["bg", "far", "near", "near2", "front", "dragged"], w.Runtime.Rendering.Sorted().Select(r => r.Name));
    }

    [Fact]
    public void A_renderer_given_no_layer_sorts_on_Default_also_after_the_settings_are_replaced()
    {
        var previous = ProjectSettings.Current;
        try
        {
            ProjectSettings.Current = new ProjectSettings();
            var w = new TestWorld();
            Renderer Make(string name, string? layer, int order)
            {
                var r = w.Object(name).AddComponent<SpriteRenderer>();
                if (layer != null) r.SortingLayerName = layer;
                r.SortingOrder = order;
                return r;
            }
            var plain = Make("plain", null, 0);
            Make("wall", "Background", 50);
            Make("child", "Character_Layer", -50);
            Assert.Equal("Default", plain.SortingLayerName);
            Assert.Equal(["wall", "plain", "child"], w.Runtime.Rendering.Sorted().Select(r => r.Name));

            // Background moves from before Default to after it, and Character_Layer the other way.
            // The renderers are not touched, so the reversed result shows that their layer index
            // follows the settings in force at the time of asking.
            ProjectSettings.Current = new ProjectSettings { SortingLayers = ["Character_Layer", "Default", "Background"] };
            Assert.Equal(1, plain.SortingLayerIndex);
            Assert.Equal(["child", "plain", "wall"], w.Runtime.Rendering.Sorted().Select(r => r.Name));
        }
        finally { ProjectSettings.Current = previous; }
    }

    [Fact]
    public void Only_renderers_that_reach_into_the_view_are_sorted_and_drawn()
    {
        var w = new TestWorld();
        void Make(string name, float x, float width)
        {
            var o = w.Object(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
            r.Size = new Vector2(width, 1);
        }
        Make("inside", 0, 1);
        Make("left edge", -5.4f, 1);   // reaches -4.9: just inside
        Make("right of view", 5.6f, 1); // starts at 5.1
        Make("far away", -40, 1);
        Make("wide across", 0, 30);
        // A world-space canvas is listed beside the sprites, under the name of its object.
        w.Object("world canvas").AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // The size is the full extent, so the view runs from -5 to 5 on x and y. The 30-wide
        // sprite spans -15 to 15 and must be kept although both its ends lie outside.
        var view = new Bounds(Vector3.Zero, new Vector3(10, 10, 0));

        // Sorting by name leaves draw order out of this check, which is about membership.
        Assert.Equal(["inside", "left edge", "wide across", "world canvas"], w.Runtime.Rendering.SortedInView(view).Select(r => r.Name).Order());
    }
}
