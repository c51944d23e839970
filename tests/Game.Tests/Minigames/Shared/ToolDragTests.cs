/*
 * Presses, moves and releases a simulated finger on ToolDrag behaviours and checks where the tool
 * goes and in which order its hooks and events fire. Tool builds a pressable object, subscribes to
 * the three action events and runs one frame so that the drag knows its rest place before the
 * press. FreeTool and the event handlers can write into the same calls list, which makes their
 * relative order visible. GuardedTool covers the variant with a stop flag.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Tests.Minigames.Shared;

public sealed class ToolDragTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);
    private readonly List<string> calls = new();

    public void Dispose() => world.Dispose();

    private sealed class FreeTool : ToolDrag
    {
        /// <summary>
        /// Stays null unless a test hands in its list; the hooks then record nothing, but ToolUp
        /// still puts the tool back.
        /// </summary>
        public List<string>? Calls;
        protected override void ToolDown() => Calls?.Add("down");
        protected override void ToolDragged() => Calls?.Add("drag");
        protected override void ToolUp()
        {
            Calls?.Add("up");
            PutBack();
        }
    }

    private sealed class GuardedTool : StoppableToolDrag;

    /// <summary>A tool pressed through its 3D box only.</summary>
    private T Tool<T>(Vector2 at, T drag) where T : ToolDrag
    {
        var o = GameWorld.Pictured("Brush", at, order: 50);
        // The 2D box has to go, or a press could reach the tool through it; the 3D box comes with
        // the drag added next.
        SceneObject.Destroy(o.GetComponent<BoxCollider2D>());
        o.AddComponent(drag);
        drag.ActionDownEvent += () => calls.Add("Down event");
        drag.ActionMoveEvent += () => calls.Add("Move event");
        drag.ActionUpEvent += () => calls.Add("Up event");
        world.Frames();
        return drag;
    }

    [Fact]
    public void Adding_a_tool_drag_adds_its_box_and_the_first_frame_takes_the_rest_place_and_order()
    {
        var drag = Tool(new Vector2(1, 2), new FreeTool());

        Assert.NotNull(drag.GetComponent<BoxCollider>());
        Assert.Equal(new Vector3(1, 2, 0), drag.pos);
        Assert.Equal(50, drag.sort);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(-60, 0)]
    [InlineData(0, 40)]
    [InlineData(-60, -40)]
    public void A_held_tool_dragged_past_an_edge_of_the_view_stays_in_it(float x, float y)
    {
        var drag = Tool(new Vector2(1, 2), new FreeTool());
        var view = world.Camera.ViewBounds;

        world.Down(new Vector2(1, 2));
        world.Move(new Vector2(x, y));
        var held = drag.Transform.Position;

        Assert.InRange(held.X, view.Min.X + ToolDrag.ViewMargin, view.Max.X - ToolDrag.ViewMargin);
        Assert.InRange(held.Y, view.Min.Y + ToolDrag.ViewMargin, view.Max.Y - ToolDrag.ViewMargin);
        Assert.Equal(ToolDrag.HeldZ, held.Z);
        // A finger at x 60 or -60 must leave the tool exactly at the inset edge, not just
        // somewhere in view. The case with x 0 tests the vertical limit, so it is left out.
        if (x != 0) Assert.Equal(x > 0 ? view.Max.X - ToolDrag.ViewMargin : view.Min.X + ToolDrag.ViewMargin, held.X, 4);
    }

    [Fact]
    public void A_held_tool_follows_the_finger_at_its_offset_every_held_frame_and_a_release_puts_it_back()
    {
        var drag = Tool(new Vector2(1, 2), new FreeTool { Calls = calls });

        // Pressing at (1.2, 2.1) on a tool at (1, 2) gives the offset (-0.2, -0.1), so a finger at
        // (3.2, 0.1) holds the tool at (3, 0).
        world.Down(new Vector2(1.2f, 2.1f));
        world.Move(new Vector2(3.2f, 0.1f));
        // Read before the release, since ToolUp calls PutBack and the held position is then gone.
        var moved = drag.Transform.Position;
        world.Frames(2);
        world.Up(new Vector2(3.2f, 0.1f));

        Assert.Equal(-0.2f, drag.offset.X, 3);
        Assert.Equal(3f, moved.X, 3);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(ToolDrag.HeldZ, moved.Z);
        Assert.Equal(new Vector3(1, 2, 0), drag.Transform.LocalPosition);
        // The room's reaction runs before its event; the drag step runs on every held frame, moved or not.
        Assert.Equal(["down", "Down event", "drag", "Move event"], calls.Take(4));
        Assert.Equal(calls.Count(c => c == "drag"), calls.Count(c => c == "Move event"));
        Assert.True(calls.Count(c => c == "drag") >= 3);
        Assert.Equal(["up", "Up event"], calls.TakeLast(2));
    }

    [Fact]
    public void A_tool_with_a_stop_flag_moves_only_after_a_press_of_its_own()
    {
        // The finger is down before the tool exists, so the tool gets no press of its own: stop
        // remains true and the move leaves it at (1, 2).
        world.Down(new Vector2(1, 2));
        var drag = Tool(new Vector2(1, 2), new GuardedTool());
        world.Move(new Vector2(4, 0));
        Assert.True(drag.stop);
        Assert.Equal(new Vector3(1, 2, 0), drag.Transform.Position);
        world.Up(new Vector2(4, 0));

        // This press lands on the tool and clears stop. It hits the tool's centre, so the offset
        // is zero and x follows the finger to 4; the release sets stop again.
        world.Down(new Vector2(1, 2));
        Assert.False(drag.stop);
        world.Move(new Vector2(4, 0));
        Assert.Equal(4f, drag.Transform.Position.X, 3);
        world.Up(new Vector2(4, 0));
        Assert.True(drag.stop);
    }

    [Fact]
    public void A_tool_without_a_stop_flag_jumps_under_a_finger_that_was_already_down()
    {
        var tool = GameWorld.Pictured("Brush", new Vector2(1, 2), order: 50);
        world.Frames();
        world.Down(new Vector2(1.3f, 2));
        // The press began before the behaviour came: no pointer-down of its own, so no offset either.
        var drag = (FreeTool)tool.AddComponent(new FreeTool());
        world.Frames(2);

        // With a zero offset the tool's centre goes to the finger, from x 1 to 1.3, although the
        // finger itself has not moved.
        Assert.Equal(Vector3.Zero, drag.offset);
        var p = drag.Transform.Position;
        Assert.Equal((1.3f, 2f, ToolDrag.HeldZ), (MathF.Round(p.X, 3), MathF.Round(p.Y, 3), p.Z));
    }

    [Fact]
    public void Detaching_a_held_tool_ends_the_press_with_no_release()
    {
        var drag = Tool(new Vector2(1, 2), new FreeTool { Calls = calls });
        world.Down(new Vector2(1, 2));
        world.Move(new Vector2(3, 2));

        // The finger is still down here. The later frame and release would expose a drag that
        // lived on, as ToolUp would add "up" and return the tool to x 1; instead it stays at 3,
        // where it was held.
        ToolMotion.Detach<FreeTool>(drag.SceneObject);
        world.Frames();
        world.Up(new Vector2(3, 2));

        Assert.DoesNotContain("up", calls);
        Assert.Null(drag.SceneObject.GetComponent<BoxCollider>());
        Assert.Equal(3f, drag.SceneObject.Transform.Position.X, 3);
    }
}
