/*
 * Checks how the UI system turns pointer input into hits, clicks and selection. The tests build
 * canvases through UiFixture, step a TestWorld, and read the results from click lists, from the
 * static EventSystem and from probe behaviours that record what game code sees. Positions are
 * screen pixels, worked out from the centre of a 1920 x 1080 screen.
 */
using System.Numerics;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class UiSystemTests
{
    // On 1920 x 1080 one UI unit is one pixel and the canvas origin is the screen centre.
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// The button reaches 100 pixels from the centre on each side, so an offset of (40, -40) is
    /// still on it and 300 is well outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]      // released where it was pressed
    [InlineData(40, -40, 1)]   // released elsewhere on the button
    [InlineData(300, 0, 0)]    // released off the button
    public void A_click_is_a_press_and_a_release_over_the_same_button(float upDx, float upDy, int expected)
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (_, clicks) = Button(canvas.Transform, "Play", new Vector2(200, 200));
        Press(w, Centre);
        Assert.True(EventSystem.IsPointerOverUI);
        // The press alone already marks the pointer as over the UI, but the click has to wait for
        // the release.
        Assert.Empty(clicks);
        Release(w, Centre + new Vector2(upDx, upDy));
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_and_skips_images_that_are_no_raycast_target()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        // This image covers x from -550 to -450 and y from -50 to 50 around the screen centre, so
        // the offset (-520, 30) falls inside it.
        Image(canvas.Transform, "Icon", new Vector2(100, 100), new Vector2(-500, 0));
        Image(canvas.Transform, "Glow", new Vector2(100, 100), new Vector2(500, 0)).RaycastTarget = false;
        w.Runtime.Input.PushPointerMove(Centre + new Vector2(-520, 30));
        w.Frames(1);
        Assert.True(w.Runtime.UI.IsPointerOverUI);
        // This is the exact middle of the second image, so only its switched-off raycast target
        // can make the pointer count as off the UI.
        w.Runtime.Input.PushPointerMove(Centre + new Vector2(500, 0));
        w.Frames(1);
        Assert.False(w.Runtime.UI.IsPointerOverUI);
    }

    /// <summary>
    /// Adds one entry per frame in which the pointer goes down, noting whether something is
    /// selected at the moment game code updates. This makes the order visible: the UI must have
    /// handled the press before OnUpdate runs.
    /// </summary>
    private sealed class BeginProbe : Behaviour
    {
        public readonly List<bool> SelectedAtPress = new();
        protected internal override void OnUpdate()
        {
            if (global::Engine.Input.PointerDown) SelectedAtPress.Add(EventSystem.Selected != null);
        }
    }

    [Fact]
    public void A_press_selects_the_button_and_a_press_that_selects_no_button_clears_it_before_the_game_sees_it()
    {
        var w = new TestWorld();
        var probe = w.Object("Game").AddComponent<BeginProbe>();
        var canvas = ScreenCanvas();
        var (button, _) = Button(canvas.Transform, "Settings", new Vector2(100, 100));
        Image(canvas.Transform, "Panel", new Vector2(100, 100), new Vector2(400, 0));

        Tap(w, Centre);
        Assert.Same(button.SceneObject, EventSystem.Selected);
        // Idle frames must not drop the selection; it lasts until another press changes it.
        w.Frames(5);
        Assert.Same(button.SceneObject, EventSystem.Selected);

        // The panel is an image without a button, so the press hits the UI and still clears the
        // selection.
        Tap(w, Centre + new Vector2(400, 0));
        Assert.Null(EventSystem.Selected);

        // The first touch after a button click already plays: game code no longer sees the selection.
        Tap(w, Centre);
        // The pixel (10, 10) lies on neither the button nor the panel, so this press misses the UI
        // altogether.
        Tap(w, new Vector2(10, 10));
        Assert.Null(EventSystem.Selected);
        // One entry for each of the four taps: button, panel, button, empty screen.
        Assert.Equal([true, false, true, false], probe.SelectedAtPress);
    }

    [Fact]
    public void Hiding_the_selected_button_clears_the_selection()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (button, _) = Button(canvas.Transform, "Close", new Vector2(100, 100));
        // The button hides itself from inside its own click, after the press has already selected
        // it, so the selection has to be dropped later. The extra frame below leaves time for
        // that.
        button.OnClick.AddListener(() => button.SceneObject.SetActive(false));
        Tap(w, Centre);
        w.Frames(1);
        Assert.Null(EventSystem.Selected);
    }

    /// <summary>
    /// Each row switches off just one of the two flags, which shows that either is enough to stop
    /// the button.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_disabled_or_non_interactable_button_neither_clicks_nor_selects(bool interactable, bool enabled)
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (button, clicks) = Button(canvas.Transform, "Off", new Vector2(100, 100));
        button.Interactable = interactable;
        button.Enabled = enabled;
        Press(w, Centre);
        // The button's image still catches the pointer, so a dead button keeps the press from
        // counting as off the UI.
        Assert.True(EventSystem.IsPointerOverUI);
        Release(w, Centre);
        Assert.Empty(clicks);
        Assert.Null(EventSystem.Selected);
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_does_not_click()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (button, clicks) = Button(canvas.Transform, "Bar", new Vector2(100, 100));
        Press(w, Centre);
        // The press was accepted while the button was live, so the flag has to be looked at again
        // on release.
        button.Interactable = false;
        Release(w, Centre);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_on_a_child_image_clicks_the_ancestor_button()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (button, clicks) = Button(canvas.Transform, "Door", new Vector2(300, 300));
        // The child spans 75 to 125 units right of the button's centre, inside the button's half
        // width of 150. The tap point at 100 is therefore on both images, and the button must
        // click exactly once.
        Image(button.Transform, "Handle", new Vector2(50, 50), new Vector2(100, 0));
        Tap(w, Centre + new Vector2(100, 0));
        Assert.Equal(["Door"], clicks);
    }

    [Fact]
    public void A_blocker_on_a_higher_canvas_stops_clicks_on_buttons_and_colliders_below()
    {
        var w = new TestWorld();
        w.Camera();
        var prop = w.Object("Prop");
        // A size-5 camera sees 10 units in height and about 17.8 in width, so this 20 x 20
        // collider fills the view and lies under both tap points used below.
        prop.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        var probe = prop.AddComponent<DownProbe>();
        var canvas = ScreenCanvas("Game", 0);
        var (_, clicks) = Button(canvas.Transform, "Play", new Vector2(200, 200));
        var top = ScreenCanvas("Panel", 10);
        // The image is as large as the screen and its canvas sorts at 10 against 0, so it covers
        // the button as well as the collider.
        Image(top.Transform, "Blocker", new Vector2(1920, 1080));

        Tap(w, Centre);
        Tap(w, new Vector2(30, 30));
        Assert.Empty(clicks);
        Assert.Equal(0, probe.Downs);

        // With the blocker gone the same pixel reaches the collider, which shows that the blocker
        // had stopped the earlier taps. The point (30, 30) is off the Play button, which starts at
        // x = 860.
        top.SceneObject.SetActive(false);
        Tap(w, new Vector2(30, 30));
        Assert.Equal(1, probe.Downs);
    }

    [Fact]
    public void Buttons_click_at_time_scale_zero()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (_, clicks) = Button(canvas.Transform, "Resume", new Vector2(100, 100));
        // Frames are still stepped but scaled time stands still, so clicking and selecting must
        // not depend on it.
        Time.TimeScale = 0;
        Tap(w, Centre);
        Assert.Single(clicks);
        Assert.True(EventSystem.Selected != null);
    }

    [Fact]
    public void Switched_off_every_touch_is_off_the_ui_and_no_button_clicks()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (_, clicks) = Button(canvas.Transform, "Play", new Vector2(100, 100));
        w.Runtime.UI.Enabled = false;
        Press(w, Centre);
        // The static EventSystem and the runtime's own UI object must give the same answer.
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.False(w.Runtime.UI.IsPointerOverUI);
        Release(w, Centre);
        Assert.Empty(clicks);
        Assert.Null(EventSystem.Selected);

        // Switching back on must work with the existing canvas and button, with nothing left over
        // from the ignored press.
        w.Runtime.UI.Enabled = true;
        Tap(w, Centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_through_the_camera_and_follows_its_transform()
    {
        var w = new TestWorld();
        w.Camera();
        var o = w.Object("Btn");
        o.Transform.Position = new Vector3(2, 1, 0);
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var (_, clicks) = Button(o.Transform, "Enter", new Vector2(1, 1));
        // World (2, 1) is pixel (960 + 2 * 108, 540 + 108) for a size-5 camera.
        Tap(w, new Vector2(1176, 648));
        Assert.Single(clicks);
        // The button is one world unit wide, or 108 pixels, so after the move the old pixel is far
        // off it and the count stays at one. The new place is 3 * 108 = 324 pixels left of the
        // centre.
        o.Transform.Position = new Vector3(-3, 0, 0);
        Tap(w, new Vector2(1176, 648));
        Assert.Single(clicks);
        Tap(w, new Vector2(960 - 324, 540));
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_tween_of_a_button_s_local_position_moves_where_it_is_hit()
    {
        var w = new TestWorld();
        var canvas = ScreenCanvas();
        var (button, clicks) = Button(canvas.Transform, "Panel", new Vector2(100, 100), new Vector2(0, -400));
        button.Transform.TweenLocalMoveY(0, 0.5f);
        // The frames run past the end of the tween, so Y has landed exactly on 0. The button began
        // 400 units from the centre with a half height of 50, so the tap can only hit if the hit
        // area moved along.
        w.Frames(40);
        Assert.Equal(0f, button.Transform.LocalPosition.Y);
        Tap(w, Centre);
        Assert.Single(clicks);
    }

    /// <summary>
    /// Counts the pointer presses that get through to the collider on the same object.
    /// </summary>
    private sealed class DownProbe : Behaviour
    {
        public int Downs;
        protected internal override void OnPointerDown() => Downs++;
    }
}
