/*
 * Tests the draw calls that UI canvases produce. Each test builds a TestWorld, adds canvases and
 * images through the UiFixture helpers, runs a draw pass into a RecordingSink and compares the
 * recorded corners, picture coordinates, tints and order. Screen canvases come out of
 * UI.DrawScreen, world-space ones out of Rendering.DrawWorld together with the sprites. No frames
 * are stepped, so drawing has to work from the state as it was just set.
 */
using System.Numerics;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class UiDrawingTests
{
    /// <summary>
    /// The 200 x 200 image is centred on a 1920 x 1080 screen and so covers 860..1060 by 440..640.
    /// A horizontal fill of 0.25 keeps 50 pixels on the left. The vertical one keeps the lowest 50,
    /// and its picture runs from v = 0.75 to 1 because v counts from the top while y grows upwards.
    /// An amount of 1.5 counts as full.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 860, 440, 910, 640, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0.25f, 860, 440, 1060, 490, 0, 0.75f, 1, 1)]
    [InlineData(FillMethod.Radial, 0.5f, 860, 440, 960, 640, 0, 0, 0.5f, 1)]
    [InlineData(FillMethod.Horizontal, 1.5f, 860, 440, 1060, 640, 0, 0, 1, 1)]
    public void Fill_amount_cuts_the_quad_and_its_picture(FillMethod method, float fill,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var img = Image(canvas.Transform, "Bar", new Vector2(200, 200));
        img.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        img.FillMethod = method;
        img.FillAmount = fill;
        var sink = new RecordingSink();
        w.Runtime.UI.DrawScreen(sink);
        var call = Assert.Single(sink.Calls);
        // Corners run from the minimum, along x first, then up and back.
        Assert.Equal([new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)], call.Points);
        Assert.Equal(new Vector2(u0, v0), call.UvMin);
        Assert.Equal(new Vector2(u1, v1), call.UvMax);
    }

    [Fact]
    public void An_empty_fill_or_a_clear_colour_draws_nothing_and_no_sprite_draws_a_flat_colour()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        Image(canvas.Transform, "Empty", new Vector2(10, 10)).FillAmount = 0;
        Image(canvas.Transform, "Clear", new Vector2(10, 10)).Color = Color.Clear;
        Image(canvas.Transform, "Flat", new Vector2(10, 10)).Color = Color.Red;
        var sink = new RecordingSink();
        w.Runtime.UI.DrawScreen(sink);
        // Three images are on the canvas, and only the red one may reach the sink. Having no
        // sprite, it is recorded as "solid" rather than as a quad.
        var call = Assert.Single(sink.Calls);
        Assert.Equal("solid", call.Kind);
        Assert.Equal(Color.Red, call.Tint);
    }

    [Fact]
    public void Elements_anchor_on_their_parent_and_scale_with_the_screen_height()
    {
        // At this height one canvas unit is 720 / 1080 = 2/3 pixel. Canvas units count from the
        // screen centre at (640, 360), which explains the form of the expected values below.
        var w = new TestWorld(1280, 720);
        var canvas = ScreenCanvas();
        // Anchored at the top-right corner; a child anchored on the panel's left edge.
        var panel = Image(canvas.Transform, "Panel", new Vector2(200, 100), new Vector2(-200, -100), new Vector2(1, 1));
        // Doubles the panel to 400 x 200 units, and with it the size and offset of its child.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Image(panel.Transform, "Dot", new Vector2(10, 10), new Vector2(5, 0), new Vector2(0, 0.5f));
        var sink = new RecordingSink();
        w.Runtime.UI.DrawScreen(sink);
        Assert.Equal(2, sink.Calls.Count);
        // The canvas is 1920 x 1080 units at 2/3 px per unit; the panel spans units 560..960 x 340..540.
        AssertNear(new Vector2(640 + 560 * 2 / 3f, 360 + 340 * 2 / 3f), sink.Calls[0].Points[0]);
        AssertNear(new Vector2(1280, 720), sink.Calls[0].Points[2]);
        // The dot: left edge 560 plus 5 units scaled by 2, 20 units wide, centred on the panel's middle height.
        AssertNear(new Vector2(640 + 560 * 2 / 3f, 360 + 430 * 2 / 3f), sink.Calls[1].Points[0]);
        AssertNear(new Vector2(640 + 580 * 2 / 3f, 360 + 450 * 2 / 3f), sink.Calls[1].Points[2]);
    }

    [Fact]
    public void Screen_canvases_draw_by_sorting_order_and_a_world_canvas_among_sprites()
    {
        var w = new TestWorld();
        // The canvas with the higher order is created first, so drawing in order of creation would
        // give red before blue and fail.
        var high = ScreenCanvas("High", 5);
        Image(high.Transform, "A", new Vector2(10, 10)).Color = Color.Red;
        var low = ScreenCanvas("Low", 1);
        Image(low.Transform, "B", new Vector2(10, 10)).Color = Color.Blue;
        var sink = new RecordingSink();
        w.Runtime.UI.DrawScreen(sink);
        Assert.Equal([Color.Blue, Color.Red], sink.Calls.Select(c => c.Tint));

        var square = w.Runtime.Assets.GetSprite("builtin/square");
        foreach (var order in new[] { 1, 3 })
        {
            var s = w.Object("Sprite" + order).AddComponent<SpriteRenderer>();
            s.Sprite = square;
            s.SortingOrder = order;
        }
        // Created after both sprites but sorted between them, so it has to land in the middle of
        // the world pass. Its image has no sprite and shows up there as "solid".
        var worldCanvas = w.Object("Btn").AddComponent<Canvas>();
        worldCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        worldCanvas.SortingOrder = 2;
        Image(worldCanvas.Transform, "Door", new Vector2(1, 1)).Color = Color.Green;
        var world = new RecordingSink();
        w.Runtime.Rendering.DrawWorld(world);
        Assert.Equal(["quad:square", "solid", "quad:square"], world.Calls.Select(c => c.Kind));
        // The screen pass no longer has the world canvas; the world pass had no screen canvas.
        var screen = new RecordingSink();
        w.Runtime.UI.DrawScreen(screen);
        Assert.Equal(2, screen.Calls.Count);
    }

    /// <summary>
    /// Factors of 2/3 do not come out exact in floats, so each axis may be off by 0.01 pixel.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }
}
