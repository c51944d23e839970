/*
 * Filters a signal one sample at a time. Create sets the coefficients and starts from a silent
 * history; Process must then see the samples in order, since each output depends on the two inputs
 * and two outputs before it. A copy of this struct carries its own history, so keep it in one
 * mutable field.
 */
namespace Engine;

/// <summary>A second-order filter (the usual audio-cookbook low, high and band pass).</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad Create(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        var f = new Biquad();
        f.Set(kind, cutoff, q, sampleRate);
        return f;
    }

    /// <summary>Changes the coefficients and keeps the state, so sweeps stay smooth.</summary>
    public void Set(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        // Keeps the cutoff below half the sample rate: at 44100 Hz the ceiling is 19845 Hz.
        cutoff = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        q = Math.Max(q, 0.1f);
        double w = 2 * Math.PI * cutoff / sampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            case FilterKind.BandPass: n0 = alpha; n1 = 0; n2 = -alpha; break;
            default: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
        }
        // Dividing every coefficient by d0 here saves Process a division per sample.
        double d0 = 1 + alpha;
        b0 = (float)(n0 / d0); b1 = (float)(n1 / d0); b2 = (float)(n2 / d0);
        a1 = (float)(-2 * cos / d0); a2 = (float)((1 - alpha) / d0);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
