/*
 * Tests how pointer input travels from the input queue to the listeners of Runtime.PointerRoute,
 * and how UI, popups and disabled listeners change what they hear. A test pushes events into
 * Runtime.Input, runs frames so that they are delivered, and compares the list the listeners wrote
 * to. PopupOverProp builds a tappable prop and a closed veil that captures presses once it is
 * active.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Input;

public class PointerRouteTests
{
    /// <summary>
    /// Writes each call as text into a list that several listeners can share, so one comparison
    /// covers both the events and the order in which the listeners heard them.
    /// </summary>
    private sealed class Listener : Behaviour, IPointerHandler
    {
        public readonly List<string> Heard;
        public string Label = "";
        public int Order;

        public Listener(List<string> heard) => Heard = heard;

        /// <summary>
        /// Order is read at this moment, so it has to be set before the component is enabled.
        /// </summary>
        protected internal override void OnEnable() => Runtime.Current.PointerRoute.Listen(this, Order);
        protected internal override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

        public void OnPress(Vector3 screen) => Heard.Add($"{Label}press {screen.X} {screen.Y}");
        public void OnDrag() => Heard.Add($"{Label}drag");
        public void OnRelease() => Heard.Add($"{Label}release");
        public void OnCancel() => Heard.Add($"{Label}cancel");
    }

    /// <summary>
    /// Counts the presses delivered to the object itself, as opposed to those heard through the
    /// route.
    /// </summary>
    private sealed class Tapped : Behaviour
    {
        public int Downs;
        protected internal override void OnPointerDown() => Downs++;
    }

    /// <summary>
    /// Label and order are set in the initialiser because adding the component can enable it, and
    /// OnEnable reads the order.
    /// </summary>
    private static Listener Add(TestWorld w, List<string> heard, string label = "", int order = 0)
    {
        var l = new Listener(heard) { Label = label, Order = order };
        w.Object("Listener" + label).AddComponent(l);
        return l;
    }

    /// <summary>
    /// Returns with the veil still closed; a test opens it with SetActive(true). Sorting orders 5
    /// for the prop and 10 for the veil put the veil in front.
    /// </summary>
    private static (SceneObject veil, Tapped behind) PopupOverProp(TestWorld w)
    {
        var prop = w.Object("Prop");
        var r = prop.AddComponent<SpriteRenderer>();
        r.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        r.SortingOrder = 5;
        prop.AddComponent<BoxCollider2D>();
        var behind = prop.AddComponent<Tapped>();
        var veil = w.Object("Veil");
        // Switched off before it gets its components, so the capture does not take effect while
        // the scene is being built.
        veil.SetActive(false);
        var vr = veil.AddComponent<SpriteRenderer>();
        vr.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        vr.SortingOrder = 10;
        // Far larger than the prop, so a press on the prop is under the veil too.
        veil.Transform.LocalScale = new Vector3(30, 30, 1);
        veil.AddComponent<BoxCollider2D>();
        veil.AddComponent<PointerCapture>();
        return (veil, behind);
    }

    [Fact]
    public void The_primary_pointer_is_heard_from_press_to_release_in_listening_order_and_moves_only_when_it_moves()
    {
        var w = new TestWorld();
        w.Camera();
        var heard = new List<string>();
        // Added first but heard last because of its order; a and b have equal orders and are heard
        // as they were added.
        Add(w, heard, "last:", order: int.MaxValue);
        Add(w, heard, "a:");
        Add(w, heard, "b:");
        var input = w.Runtime.Input;

        input.PushPointerDown(new Vector2(100, 200));
        w.Frames(2); // the second frame held still: nothing
        // A second finger presses and moves while the first is held; none of it may show up in the
        // list.
        input.PushPointerDown(new Vector2(900, 900), finger: 1);
        input.PushPointerMove(new Vector2(950, 900), finger: 1);
        w.Frames(1);
        input.PushPointerMove(new Vector2(120, 200));
        w.Frames(1);
        input.PushPointerUp(new Vector2(120, 200));
        w.Frames(1);

        Assert.Equal(["a:press 100 200", "b:press 100 200", "last:press 100 200", "a:drag", "b:drag", "last:drag",
                      "a:release", "b:release", "last:release"], heard);
    }

    /// <summary>
    /// In the first case a frame delivers the press before the cancel arrives. In the second, down
    /// and up are queued before any frame has run, and neither may be lost.
    /// </summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("same frame")]
    public void A_cancelled_press_ends_with_a_cancel_and_an_instant_one_with_a_release(string how)
    {
        var w = new TestWorld();
        w.Camera();
        var heard = new List<string>();
        Add(w, heard);
        w.Runtime.Input.PushPointerDown(new Vector2(10, 10));
        if (how == "cancel") { w.Frames(1); w.Runtime.Input.PushPointerCancel(); }
        else w.Runtime.Input.PushPointerUp(new Vector2(10, 10));
        w.Frames(2);

        Assert.Equal(["press 10 10", how == "cancel" ? "cancel" : "release"], heard);
    }

    /// <summary>
    /// The press lands on the canvas image, so listeners miss its start. They must therefore cope
    /// with a drag or a release that no press came before.
    /// </summary>
    [Fact]
    public void A_press_begun_on_the_ui_is_not_pressed_but_its_moves_and_end_are_heard()
    {
        var w = new TestWorld();
        w.Camera();
        var heard = new List<string>();
        Add(w, heard);
        var canvas = w.Object("Canvas");
        canvas.AddComponent<Canvas>();
        w.Object("Button", canvas.Transform).AddComponent<Image>();

        w.Runtime.Input.PushPointerDown(new Vector2(960, 540));
        w.Frames(1);
        w.Runtime.Input.PushPointerMove(new Vector2(970, 540));
        w.Frames(1);
        w.Runtime.Input.PushPointerUp(new Vector2(970, 540));
        w.Frames(1);

        Assert.Equal(["drag", "release"], heard);
    }

    [Fact]
    public void A_listener_disabled_mid_press_hears_no_more_and_one_added_hears_only_what_follows()
    {
        var w = new TestWorld();
        w.Camera();
        var heard = new List<string>();
        var early = Add(w, heard, "early:");
        w.Runtime.Input.PushPointerDown(new Vector2(10, 10));
        w.Frames(1);
        // Disabling calls StopListening, so the release is no longer delivered to this listener,
        // not even as a cancel.
        early.Enabled = false;
        // Joins while the pointer is down: it gets the release but is not told of the press that
        // had already happened.
        Add(w, heard, "late:");
        w.Runtime.Input.PushPointerUp(new Vector2(10, 10));
        w.Frames(1);

        Assert.Equal(["early:press 10 10", "late:release"], heard);
    }

    [Fact]
    public void An_open_veil_captures_new_presses_a_press_begun_before_it_is_heard_to_its_end()
    {
        var w = new TestWorld();
        w.Camera();
        var heard = new List<string>();
        Add(w, heard);
        var (veil, behind) = PopupOverProp(w);
        var centre = new Vector2(960, 540);

        w.Runtime.Input.PushPointerDown(centre);
        w.Frames(1);
        // Opened while the pointer is held; the capture applies to new presses, so the release
        // below still arrives.
        veil.SetActive(true);
        w.Runtime.Input.PushPointerUp(centre);
        w.Frames(1);
        Assert.Equal(["press 960 540", "release"], heard);
        Assert.Equal(1, behind.Downs);

        w.Runtime.Input.PushPointerDown(centre);
        w.Runtime.Input.PushPointerUp(centre);
        w.Frames(2);
        // Neither number has moved: the veil kept the second press and its release from the
        // listener and from the prop behind it.
        Assert.Equal(2, heard.Count);
        Assert.Equal(1, behind.Downs);
        Assert.True(w.Runtime.PointerRoute.IsCaptured);

        // Closing the veil ends the capture, and the next press reaches both the prop and the
        // listener again.
        veil.SetActive(false);
        w.Runtime.Input.PushPointerDown(centre);
        w.Frames(1);
        Assert.Equal(2, behind.Downs);
        Assert.Equal("press 960 540", heard[^1]);
    }

    /// <summary>
    /// The veil is drawn at order 10, so a canvas at 5 lies behind it and gets no click, while one
    /// at 20 lies in front and gets its click.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]    // a room's button under the popup: the veil holds the press
    [InlineData(20, 1)]   // the popup's own button, drawn over its veil
    public void An_open_veil_holds_a_press_on_a_world_canvas_drawn_behind_it(int order, int clicks)
    {
        var w = new TestWorld();
        w.Camera();
        var (veil, _) = PopupOverProp(w);
        var o = w.Object("Offer");
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = order;
        var (_, clicked) = UiFixture.Button(o.Transform, "Open", new Vector2(1, 1));
        veil.SetActive(true);

        UiFixture.Tap(w, new Vector2(960, 540));

        Assert.Equal(clicks, clicked.Count);
    }
}
