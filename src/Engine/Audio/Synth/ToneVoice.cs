/*
 * Produces one sample per call from a running phase that advances by the current frequency, so
 * glide and vibrato bend the pitch without a jump in the wave.
 */
namespace Engine;

/// <summary>An oscillator, optionally gliding from its frequency to another over the held time, with optional vibrato.</summary>
internal sealed class ToneVoice : Voice
{
    public Waveform Wave;
    public float Frequency = 440f;
    public float GlideTo;
    public float VibratoRate;
    public float VibratoDepth;
    private double phase;
    private float dt;

    protected override void Begin(int sampleRate, Random random)
    {
        phase = 0;
        dt = 1f / sampleRate;
    }

    protected override float Next(float t)
    {
        float f = Frequency;
        // Moves by equal ratios: 440 to 880 over 1 s passes about 622 Hz at 0.5 s, and the cap at
        // 1 holds 880 through the release.
        if (GlideTo > 0 && Held > 0) f *= MathF.Pow(GlideTo / Frequency, Math.Min(t / Held, 1f));
        if (VibratoDepth > 0) f *= MathF.Pow(2, VibratoDepth / 12f * MathF.Sin(MathF.Tau * VibratoRate * t));
        float s = Waveforms.Sample(Wave, phase);
        phase += f * dt;
        return s;
    }
}
