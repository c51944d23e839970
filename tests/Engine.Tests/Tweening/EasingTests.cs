/*
 * Checks the easing curves as pure functions of progress t, without a world or frames. One test
 * runs over all values of the Ease enum and demands exact ends; the others compare sampled points
 * with values worked out from the formulas, to four decimals.
 */
namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added curve is tested at its ends without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    /// <summary>
    /// The comparison has no tolerance because a tween must land on its end value. A plain
    /// exponential such as 2^(10(t - 1)) gives about 0.001 at t = 0 and would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The four OutBounce rows fall one into each parabola of the curve, whose borders lie at
    /// 1/2.75, 2/2.75 and 2.5/2.75. In and Out variants mirror each other: InBounce at 0.5 is 1 -
    /// 0.765625 = 0.234375. Back and Elastic may leave the range 0 to 1. Default is expected to
    /// match OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.OutSine, 0.25f, 0.38268343f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.98453125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void Curves_match_the_standard_formulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// With amplitude 1, period 0.5 and t = 0.25 the sine is at its peak, so the result is 1 +
    /// 2^-2.5 = 1.1767767. A period of 0 falls back to 0.3 times the duration, which is why the
    /// last two rows agree.
    /// </summary>
    [Theory]
    // An amplitude below 1 behaves as 1.
    [InlineData(Ease.OutElastic, 0.25f, 0.5f, 0.5f, 1f, 1.1767767f)]
    [InlineData(Ease.OutElastic, 0.25f, 1f, 0.5f, 1f, 1.1767767f)]
    [InlineData(Ease.OutElastic, 0.5f, 2f, 0.3f, 1f, 0.96875f)]
    // The period is in seconds: twice the duration with twice the period gives the same curve.
    [InlineData(Ease.OutElastic, 0.5f, 0f, 0.6f, 2f, 1.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 0f, 0f, 2f, 1.015625f)]
    public void Elastic_curves_honour_amplitude_and_period(Ease ease, float t, float amplitude, float period, float duration, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t, amplitude, period, duration), 4);
    }
}
