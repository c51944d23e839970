namespace Engine;

/// <summary>
/// Attack, decay, sustain, release. The note is held for a given time, then released from
/// whatever level it reached. Attacks and releases have a floor so no sound starts or ends with a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public const float MinAttack = 0.003f;
    public const float MinRelease = 0.006f;

    public Envelope Safe() => new(Math.Max(Attack, MinAttack), Math.Max(Decay, 0), Math.Clamp(Sustain, 0, 1), Math.Max(Release, MinRelease));

    /// <summary>Level at <paramref name="t"/> seconds after the start of a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        float r = (t - held) / Release;
        return r >= 1 ? 0 : Holding(held) * (1 - r) * (1 - r);
    }

    private float Holding(float t)
    {
        if (t < Attack)
        {
            // A sine-shaped rise is softer than a straight ramp.
            float x = t / Attack;
            return MathF.Sin(x * MathF.PI * 0.5f);
        }
        t -= Attack;
        if (t < Decay) return 1 + (Sustain - 1) * (t / Decay);
        return Sustain;
    }
}
