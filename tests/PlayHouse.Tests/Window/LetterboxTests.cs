/*
 * Checks the mapping between a window and a 1920 x 1080 picture fitted into it with bars. Window
 * positions have y growing downwards and screen positions have y growing upwards, so the picture's
 * top edge is y = 1080.
 */
using System.Numerics;
using PlayHouse.Backend;

namespace PlayHouse.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    // window size, where the picture's top-left and bottom-right corners are in the window
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 218.75f, 1000, 781.25f)]   // bars above and below
    [InlineData(2000, 720, 360, 0, 1640, 720)]            // bars left and right
    public void Picture_corners_map_to_the_screen_corners_with_y_up(int ww, int wh, float left, float top, float right, float bottom)
    {
        // A 1000 x 1000 window scales the picture to 1000 x 562.5, which leaves bars of (1000 -
        // 562.5) / 2 = 218.75.
        var box = Letterbox.Fit(ww, wh, 1920, 1080);

        AssertNear(new Vector2(0, 1080), box.ToScreen(new Vector2(left, top)));
        AssertNear(new Vector2(1920, 0), box.ToScreen(new Vector2(right, bottom)));
        AssertNear(new Vector2(960, 540), box.ToScreen(new Vector2((left + right) / 2, (top + bottom) / 2)));
        Assert.True(box.Contains(new Vector2(left + 1, top + 1)));
        Assert.False(box.Contains(new Vector2(left - 1, top - 1)));
    }

    [Fact]
    public void A_press_in_the_bars_is_outside_and_drags_are_clamped_to_the_edge()
    {
        var box = Letterbox.Fit(1000, 1000, 1920, 1080);

        Assert.False(box.Contains(new Vector2(500, 100)));
        // The point lies above the picture, so ToScreen gives a y over 1080 and only Clamp brings
        // it back.
        Assert.Equal(new Vector2(960, 1080), box.Clamp(box.ToScreen(new Vector2(500, 100))));
        Assert.Equal(new Vector2(0, 0), box.Clamp(box.ToScreen(new Vector2(-50, 990))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
