using Engine;
using PlayHouse.Art;

namespace PlayHouse.Tests.Art;

public sealed class ArtDensityTests
{
    [Theory]
    // Window pixels a world unit (the view is 10 units tall) -> how finely the pages hold the art.
    [InlineData(72f, 0.72f)]      // the 1280 x 720 window
    [InlineData(108f, 1f)]        // full screen at 1080 rows: never above the art's own size
    [InlineData(73f, 0.76f)]      // between steps: the next one up, so nothing is drawn coarser than it shows
    [InlineData(1f, 0.2f)]        // a tiny window keeps enough to see
    [InlineData(float.NaN, 1f)]   // a window that reports no size
    public void The_density_follows_the_view_in_steps_never_above_the_art(float viewPixelsPerUnit, float density) =>
        Assert.Equal(density, ArtDensity.For(viewPixelsPerUnit), 4);

    [Fact]
    public void Only_svg_art_is_scaled_run_time_pixels_and_built_in_shapes_keep_their_size()
    {
        Assert.Equal((3888, 720), ArtDensity.Size(new Sprite("kitchen/background", 5400, 1000), 0.72f));
        Assert.Equal((1, 1), ArtDensity.Size(new Sprite("tiny", 1, 1), 0.2f));
        Assert.Equal((64, 64), ArtDensity.Size(new Sprite("builtin/circle", 64, 64), 0.5f));
        Assert.Equal((4, 2), ArtDensity.Size(Sprite.FromPixels("photo", 4, 2, new byte[32]), 0.5f));
        Assert.Equal((5400, 1000), ArtDensity.Size(new Sprite("kitchen/background", 5400, 1000), 1f));
    }
}
