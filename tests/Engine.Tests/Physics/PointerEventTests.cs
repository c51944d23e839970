/*
 * Tests how pointer input reaches colliders as down, drag, up and tap hooks. Add places a square
 * with a collider and a Probe that records its events, Px converts world points to screen pixels,
 * and the tests push input and then step a frame to have it delivered. A camera is set up in each
 * world because hits depend on mapping pixels back to world points.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class PointerEventTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Events = new();
        public string SeenInUpdate = "";
        protected internal override void OnPointerDown() => Events.Add("down");
        protected internal override void OnPointerDrag() => Events.Add("drag");
        protected internal override void OnPointerUp() => Events.Add("up");
        protected internal override void OnPointerTap() => Events.Add("tap");
        /// <summary>
        /// Stores the latest event as seen from OnUpdate, which shows whether pointer hooks ran
        /// before updates in that frame.
        /// </summary>
        protected internal override void OnUpdate() => SeenInUpdate = Events.Count > 0 ? Events[^1] : "";
    }

    private static (TestWorld w, Probe p) Make(Vector2 at, int order = 0, string name = "Prop")
    {
        var w = new TestWorld();
        w.Camera();
        return (w, Add(w, at, order, name));
    }

    private static Probe Add(TestWorld w, Vector2 at, int order, string name)
    {
        var o = w.Object(name);
        o.Transform.Position = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        r.SortingOrder = order;
        o.AddComponent<BoxCollider2D>();
        return o.AddComponent<Probe>();
    }

    // Screen pixel of a world point for the 1920 x 1080 screen and a size-5 camera at the origin.
    private static Vector2 Px(float x, float y) => new(960 + x * 108, 540 + y * 108);

    [Fact]
    public void Down_drag_every_held_frame_up_and_tap_and_down_is_seen_by_updates_of_the_same_frame()
    {
        var (w, p) = Make(Vector2.Zero);
        w.Runtime.Input.PushPointerDown(Px(0, 0));
        w.Frames(1);
        Assert.Equal(["down"], p.Events);
        Assert.Equal("down", p.SeenInUpdate);
        w.Frames(3); // held still
        // The press frame gives no drag, and each later held frame gives one even though the
        // pointer did not move.
        Assert.Equal(["down", "drag", "drag", "drag"], p.Events);
        // Moved by 0.2 but still over the box, so the release also counts as a tap.
        w.Runtime.Input.PushPointerUp(Px(0.2f, 0));
        w.Frames(1);
        Assert.Equal(["up", "tap"], p.Events[^2..]);
    }

    [Fact]
    public void A_release_elsewhere_is_an_up_without_tap_and_the_front_collider_gets_the_press()
    {
        var w = new TestWorld();
        w.Camera();
        var back = Add(w, Vector2.Zero, 1, "Back");
        var front = Add(w, new(0.2f, 0), 5, "Front");
        // The point lies between the two centres and touches both boxes; the higher sorting order
        // decides who gets the press.
        w.Runtime.Input.PushPointerDown(Px(0.1f, 0));
        w.Frames(1);
        w.Runtime.Input.PushPointerUp(Px(3, 3));
        w.Frames(1);
        Assert.Empty(back.Events);
        // The pressed object gets the up even though the release is far from it, but no tap.
        Assert.Equal(["down", "up"], front.Events);
    }

    [Fact]
    public void Removing_the_pressed_collider_ends_the_press_without_an_up()
    {
        var (w, p) = Make(Vector2.Zero);
        w.Runtime.Input.PushPointerDown(Px(0, 0));
        w.Frames(1);
        SceneObject.Destroy(p.GetComponent<BoxCollider2D>());
        w.Frames(1);
        // Destruction takes effect at the end of the frame, so that frame may still add an event.
        // Counting starts after it.
        int count = p.Events.Count;
        w.Runtime.Input.PushPointerUp(Px(0, 0));
        w.Frames(2);
        Assert.Equal(count, p.Events.Count);
    }

    [Fact]
    public void Tool_boxes_with_zero_z_scale_stay_hittable()
    {
        var w = new TestWorld();
        w.Camera();
        var o = w.Object("Card");
        o.Transform.LocalScale = new Vector3(0.53f, 0.53f, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        var p = o.AddComponent<Probe>();
        // The scaled box reaches 2 × 0.53 / 2 = 0.53 from its centre, so 0.4 is inside on both
        // axes although its depth is zero.
        w.Runtime.Input.PushPointerDown(Px(0.4f, 0.4f));
        w.Frames(1);
        Assert.Equal(["down"], p.Events);
    }
}
