namespace Engine;

/// <summary>A bell: sine partials at ratios of the frequency, the higher ones dying away sooner.</summary>
internal sealed class ChimeVoice : Voice
{
    public static readonly (float ratio, float amp)[] BellPartials = [(1f, 1f), (2f, 0.45f), (3.01f, 0.2f), (4.2f, 0.1f)];

    public float Frequency = 880f;
    public (float ratio, float amp)[] Partials = BellPartials;
    /// <summary>Seconds for the fundamental to fall by 60 dB.</summary>
    public float Decay = 1f;
    private float[] rates = [];

    protected override void Begin(int sampleRate, Random random)
    {
        rates = new float[Partials.Length];
        for (int k = 0; k < Partials.Length; k++) rates[k] = 6.9f * MathF.Sqrt(Partials[k].ratio) / Math.Max(Decay, 0.01f);
    }

    protected override float Next(float t)
    {
        float s = 0;
        for (int k = 0; k < Partials.Length; k++)
            s += Partials[k].amp * MathF.Exp(-rates[k] * t) * MathF.Sin(MathF.Tau * Frequency * Partials[k].ratio * t);
        return s;
    }
}
