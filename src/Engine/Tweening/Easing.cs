/*
 * Maps a tween's linear progress to eased progress with pure functions that share no state. Tween
 * passes its elapsed fraction and curve settings to the longer Evaluate, which settles the two
 * ends and then picks a formula or helper. Back and elastic curves can leave the range 0 to 1 on
 * the way.
 */
namespace Engine;

/// <summary>
/// The standard easing curves: progress t in [0, 1] to eased progress, exactly 0 at 0 and 1 at 1.
/// Elastic curves follow the classic convention: the period is in seconds of the tween's duration
/// (0 means 0.3 of it, 0.45 for InOut) and an amplitude below 1 behaves as 1. Back curves take the
/// amplitude as their overshoot (1.70158 when none is given).
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Zero amplitude and period select the default shapes, for a duration of one second.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, 0f, 0f, 1f);

    public static float Evaluate(Ease ease, float t, float amplitude, float period, float duration)
    {
        // The ends are settled here because some formulas miss them: InExpo alone would give
        // 2^-10, about 0.001, at 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Zero means "not given", so an overshoot of exactly 0 cannot be asked for.
        float overshoot = amplitude == 0f ? DefaultOvershoot : amplitude;
        // A value without a case falls through to linear progress.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.Default or Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f),
            Ease.InElastic => InElastic(t, amplitude, period, duration),
            Ease.OutElastic => OutElastic(t, amplitude, period, duration),
            Ease.InOutElastic => InOutElastic(t, amplitude, period, duration),
            Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            Ease.OutBack => OutBack(t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot * 1.525f),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f,
            _ => t,
        };
    }

    /// <summary>
    /// The power curve turned around both axes, fast first: t = 0.5 with n = 2 gives 0.75.
    /// </summary>
    private static float OutPower(float t, int n) => 1f - Pow(1f - t, n);

    /// <summary>
    /// The factor 2^(n-1) makes both halves meet at 0.5. With n = 2, t = 0.25 gives 0.125 and t =
    /// 0.75 gives 0.875.
    /// </summary>
    private static float InOutPower(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - 0.5f * Pow(2f - 2f * t, n);

    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Passes the end and comes back: with s = 1.70158, t = 0.5 already gives about 1.088.
    /// </summary>
    private static float OutBack(float t, float s)
    {
        t -= 1f;
        return t * t * ((s + 1f) * t + s) + 1f;
    }

    /// <summary>
    /// Each half runs its own back curve and they join at 0.5; the first dips below 0, the second
    /// rises above 1.
    /// </summary>
    private static float InOutBack(float t, float s)
    {
        t *= 2f;
        if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
        t -= 2f;
        return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
    }

    /// <summary>
    /// Four parabolas that touch 1 where they join, with low points at 0.75, 0.9375 and 0.984375.
    /// For t = 0.5 the second applies: 7.5625 * 0.0455² + 0.75 is about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Period and phase in seconds of the duration, amplitude at least 1.
    private static (float a, float p, float s) ElasticShape(float amplitude, float period, float duration, float defaultPeriod)
    {
        // A zero duration would make the default period 0 and the callers divide by it.
        if (duration <= 0f) duration = 1f;
        float p = period > 0f ? period : duration * defaultPeriod;
        if (amplitude < 1f) return (1f, p, p / 4f);
        // The phase s makes the wave equal -1/a at time zero, which cancels the amplitude there.
        // Amplitude 2 and period 0.3 give s = 0.025. Asin needs 1/amplitude at most 1, hence the
        // branch above.
        return (amplitude, p, p / TwoPi * MathF.Asin(1f / amplitude));
    }

    private static float OutElastic(float t, float amplitude, float period, float duration)
    {
        var (a, p, s) = ElasticShape(amplitude, period, duration, 0.3f);
        float d = duration <= 0f ? 1f : duration;
        // The swing around 1 shrinks as 2^(-10t); multiplying t by d turns progress into seconds
        // to match p and s.
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t * d - s) * TwoPi / p) + 1f;
    }

    private static float InElastic(float t, float amplitude, float period, float duration)
    {
        var (a, p, s) = ElasticShape(amplitude, period, duration, 0.3f);
        float d = duration <= 0f ? 1f : duration;
        // Progress now runs from -1 to 0, so the swing grows towards the end.
        t -= 1f;
        return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t * d - s) * TwoPi / p));
    }

    private static float InOutElastic(float t, float amplitude, float period, float duration)
    {
        var (a, p, s) = ElasticShape(amplitude, period, duration, 0.45f);
        float d = duration <= 0f ? 1f : duration;
        // Progress now runs from -1 to 1; at 0 both branches give 0.5, so the halves join.
        t = t * 2f - 1f;
        float wave = MathF.Sin((t * d - s) * TwoPi / p);
        return t < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * t) * wave
            : 0.5f * a * MathF.Pow(2f, -10f * t) * wave + 1f;
    }
}
