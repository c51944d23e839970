namespace Engine;

/// <summary>One sounding layer of a recipe: it starts at <see cref="Start"/>, is held for <see cref="Held"/> seconds, then released.</summary>
internal abstract class Voice
{
    public float Start;
    public float Held;
    public float Gain = 1f;
    public Envelope Envelope;

    public float End => Start + Held + Envelope.Release;

    /// <summary>Adds the voice into the buffer, which is long enough for its end.</summary>
    public void Render(float[] buffer, int sampleRate, Random random)
    {
        int first = (int)MathF.Round(Start * sampleRate);
        int count = (int)MathF.Ceiling((Held + Envelope.Release) * sampleRate);
        Begin(sampleRate, random);
        float dt = 1f / sampleRate;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i * dt;
            float level = Envelope.At(t, Held);
            float s = Next(t);
            if (level > 0) buffer[first + i] += Gain * level * s;
        }
    }

    /// <summary>Resets the voice's state before rendering.</summary>
    protected abstract void Begin(int sampleRate, Random random);

    /// <summary>The next sample, <paramref name="t"/> seconds into the voice; called once per sample in order.</summary>
    protected abstract float Next(float t);
}
