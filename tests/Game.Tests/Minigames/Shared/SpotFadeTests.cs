/*
 * Pins the step arithmetic of SpotFade.Wipe and SpotFade.Spray, and the borders of DragZone. Both
 * fades change the alpha of the renderer they are given and return true on the step that finds the
 * limit already passed, so progress lives in the picture's colour alone.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Tests.Minigames.Shared;

public sealed class SpotFadeTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);

    public void Dispose() => world.Dispose();

    private static SpriteRenderer Spot(float alpha) =>
        (SpriteRenderer)new SceneObject("Spot").AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(alpha) });

    private static int StepsUntilDone(SpriteRenderer spot, Func<SpriteRenderer, bool> step)
    {
        // Returns the 1-based number of the call that first reported done, or -1 after 999 calls
        // without one.
        for (int n = 1; n < 1000; n++)
            if (step(spot)) return n;
        return -1;
    }

    [Fact]
    public void A_spot_fades_a_hundredth_a_step_unclamped_and_is_done_one_step_after_passing_zero()
    {
        var spot = Spot(1);
        for (int n = 0; n < 100; n++) Assert.False(SpotFade.Wipe(spot));
        Assert.True(spot.Color.a > 0, "step 100 leaves a trace above zero");
        Assert.False(SpotFade.Wipe(spot));
        Assert.Equal(-0.01f, spot.Color.a, 4);
        Assert.True(SpotFade.Wipe(spot));
        Assert.Equal(new Vector3(1, 1, 1), new Vector3(spot.Color.r, spot.Color.g, spot.Color.b));
    }

    [Fact]
    public void Spraying_from_nothing_ends_on_the_102nd_step_and_wiping_that_water_on_the_103rd()
    {
        var water = Spot(0);
        Assert.Equal(102, StepsUntilDone(water, SpotFade.Spray));
        Assert.Equal(1.01f, water.Color.a, 3);
        // The water starts at 1.01 and not at 1, which costs one wiping step more than the 102 of
        // a full spot.
        Assert.Equal(103, StepsUntilDone(water, SpotFade.Wipe));
    }

    [Fact]
    public void A_spot_left_half_way_goes_on_from_where_it_was()
    {
        var spot = Spot(1);
        for (int n = 0; n < 60; n++) SpotFade.Wipe(spot);
        // Sixty steps leave about 0.4; 41 more reach -0.01 and the 42nd reports done, so 60 + 42
        // gives the same 102 as an unbroken wipe.
        Assert.Equal(42, StepsUntilDone(spot, SpotFade.Wipe));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, -2f, false)]
    [InlineData(0f, 2f, false)]
    [InlineData(-0.999f, 1.999f, true)]
    [InlineData(5f, 0f, false)]
    public void A_drag_zone_holds_only_points_strictly_inside_it(float x, float y, bool inside)
    {
        // Points on an edge, such as x -1 or y 2, are outside, and the z of -7 plays no part.
        var zone = new DragZone(Left: -1, Right: 1, Bottom: -2, Top: 2);
        Assert.Equal(inside, zone.Contains(new Vector3(x, y, -7)));
    }
}
