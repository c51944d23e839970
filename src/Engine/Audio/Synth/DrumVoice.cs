namespace Engine;

/// <summary>A soft drum: a falling sine thump mixed with a filtered noise tick, both dying away within the held time.</summary>
internal sealed class DrumVoice : Voice
{
    public float Frequency = 120f;
    public float GlideTo = 50f;
    /// <summary>0 is all thump, 1 all noise.</summary>
    public float Noise = 0.2f;
    public float NoiseCutoff = 3000f;
    private Biquad filter;
    private Random random = new(0);
    private double phase;
    private float dt;

    protected override void Begin(int sampleRate, Random random)
    {
        this.random = random;
        dt = 1f / sampleRate;
        phase = 0;
        filter = Biquad.Create(FilterKind.BandPass, NoiseCutoff, 0.8f, sampleRate);
    }

    protected override float Next(float t)
    {
        float life = Math.Max(Held, 0.01f);
        float f = Frequency * MathF.Pow(GlideTo / Frequency, Math.Min(t / (life * 0.5f), 1f));
        phase += f * dt;
        float thump = MathF.Sin((float)(phase * Math.Tau)) * MathF.Exp(-6.9f * t / life);
        float tick = filter.Process((float)(random.NextDouble() * 2 - 1)) * MathF.Exp(-6.9f * t / (life * 0.4f)) * 3f;
        return thump * (1 - Noise) + tick * Noise;
    }
}
