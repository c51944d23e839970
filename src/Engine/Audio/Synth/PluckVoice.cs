namespace Engine;

/// <summary>A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line that loses its highs.</summary>
internal sealed class PluckVoice : Voice
{
    public float Frequency = 220f;
    /// <summary>How much of the string's energy each pass keeps (0.9..0.9999).</summary>
    public float Damping = 0.996f;
    /// <summary>0..1: how bright the initial pluck is.</summary>
    public float Brightness = 0.5f;
    private float[] line = [];
    private int index;

    protected override void Begin(int sampleRate, Random random)
    {
        line = new float[Math.Max(2, (int)MathF.Round(sampleRate / Frequency))];
        float smooth = 0;
        float k = Math.Clamp(Brightness, 0.05f, 1f);
        for (int i = 0; i < line.Length; i++)
        {
            smooth += k * ((float)(random.NextDouble() * 2 - 1) - smooth);
            line[i] = smooth;
        }
        index = 0;
    }

    protected override float Next(float t)
    {
        float s = line[index];
        int next = index + 1 == line.Length ? 0 : index + 1;
        line[index] = Damping * 0.5f * (s + line[next]);
        index = next;
        return s;
    }
}
