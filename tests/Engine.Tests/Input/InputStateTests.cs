/*
 * Tests how queued pointer and key events become per-frame input state. The Push methods record
 * what happened, and BeginFrame turns it into phases and pressed, held or released flags, so
 * nothing is asserted until BeginFrame has run. Calling it with nothing pushed stands for a frame
 * without new input.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Phases_of_touch_zero_follow_the_mouse_and_a_press_and_release_in_one_frame_both_count()
    {
        var s = new InputState();
        s.PushPointerDown(new Vector2(10, 10));
        s.BeginFrame();
        Assert.Equal(TouchPhase.Began, s.GetTouch(0).Phase);
        Assert.True(s.PointerPressed);
        // No event arrives, so the held touch goes from Began to Stationary.
        s.BeginFrame();
        Assert.Equal(TouchPhase.Stationary, s.GetTouch(0).Phase);
        s.PushPointerMove(new Vector2(12, 10));
        s.BeginFrame();
        Assert.Equal(TouchPhase.Moved, s.GetTouch(0).Phase);
        s.PushPointerUp(new Vector2(12, 10));
        s.BeginFrame();
        Assert.Equal(TouchPhase.Ended, s.GetTouch(0).Phase);
        Assert.True(s.PointerReleased);
        s.BeginFrame();
        // Ended lasts one frame, after which the touch is gone.
        Assert.Equal(0, s.TouchCount);

        s.PushPointerDown(new Vector2(1, 1));
        // Both events fall before one BeginFrame. The release is held back a frame, so a quick tap
        // shows Began and then Ended instead of vanishing.
        s.PushPointerUp(new Vector2(1, 1));
        s.BeginFrame();
        Assert.Equal(TouchPhase.Began, s.GetTouch(0).Phase);
        s.BeginFrame();
        Assert.Equal(TouchPhase.Ended, s.GetTouch(0).Phase);
    }

    [Fact]
    public void A_cancelled_touch_reports_canceled_and_multi_touch_can_be_switched_off()
    {
        var s = new InputState();
        s.PushPointerDown(Vector2.Zero);
        s.PushPointerDown(Vector2.One, finger: 1);
        s.BeginFrame();
        Assert.Equal(2, s.TouchCount);
        s.MultiTouchEnabled = false;
        s.PushPointerCancel();
        s.BeginFrame();
        // Two fingers are down, but with multi-touch off the second is no longer counted. The
        // cancel names no finger and reaches touch zero.
        Assert.Equal(1, s.TouchCount);
        Assert.Equal(TouchPhase.Canceled, s.GetTouch(0).Phase);
    }

    [Fact]
    public void The_back_key_goes_down_for_one_frame_and_stays_held()
    {
        var s = new InputState();
        s.PushKey(Key.Escape, true);
        s.BeginFrame();
        Assert.True(s.GetKeyDown(Key.Escape));
        s.BeginFrame();
        Assert.False(s.GetKeyDown(Key.Escape));
        Assert.True(s.GetKey(Key.Escape));
        s.PushKey(Key.Escape, false);
        s.BeginFrame();
        Assert.True(s.GetKeyUp(Key.Escape));
        // On release, the up flag is set in the same frame in which the held state ends.
        Assert.False(s.GetKey(Key.Escape));
    }
}
