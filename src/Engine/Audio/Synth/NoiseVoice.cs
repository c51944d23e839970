/*
 * Shapes white noise with a Biquad. Begin must run before Next, because it builds the filter and
 * stores the random source and sample rate. Next draws one noise value, filters it and lowers it
 * by Wobble; noise and random wobble share one random source, so changing the order of draws
 * changes the sound for a given seed.
 */
namespace Engine;

/// <summary>
/// Filtered white noise (whooshes, water, brushing, sprays), with an optional cutoff sweep and an
/// amplitude wobble: regular (strokes) or smoothly random (bubbles).
/// </summary>
internal sealed class NoiseVoice : Voice
{
    public FilterKind Filter = FilterKind.LowPass;
    public float Cutoff = 1000f;
    public float SweepTo;
    public float Q = 0.707f;
    public float WobbleRate;
    public float WobbleDepth;
    public bool WobbleRandom;
    private Biquad biquad;
    private Random random = new(0);
    private int sampleRate;
    private int counter;
    private float from, to, segment;

    protected override void Begin(int sampleRate, Random random)
    {
        this.sampleRate = sampleRate;
        this.random = random;
        biquad = Biquad.Create(Filter, Cutoff, Q, sampleRate);
        counter = 0;
        from = to = (float)random.NextDouble();
        // No position truncates to -1, so the first random wobble draws a target at once.
        segment = -1;
    }

    protected override float Next(float t)
    {
        // The sweep updates the filter on every 16th sample to save work. It moves geometrically:
        // from 1000 to 4000 Hz, it is at 2000 Hz halfway through the held time.
        if (SweepTo > 0 && (counter++ & 15) == 0 && Held > 0)
            biquad.Set(Filter, Cutoff * MathF.Pow(SweepTo / Cutoff, Math.Min(t / Held, 1f)), Q, sampleRate);
        float s = biquad.Process((float)(random.NextDouble() * 2 - 1));
        return WobbleDepth > 0 ? s * (1 - WobbleDepth * Wobble(t)) : s;
    }

    // 0..1: how far the level dips at this moment.
    private float Wobble(float t)
    {
        if (!WobbleRandom) return 0.5f * (1 - MathF.Cos(MathF.Tau * WobbleRate * t));
        float pos = t * WobbleRate;
        if ((int)pos != (int)segment)
        {
            from = to;
            to = (float)random.NextDouble();
            segment = (int)pos;
        }
        float x = pos - (int)pos;
        // This easing is flat at both ends, so segments join without a kink.
        return from + (to - from) * x * x * (3 - 2 * x);
    }
}
