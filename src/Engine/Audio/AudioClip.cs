namespace Engine;

/// <summary>A sound as PCM samples (mono, float -1..1), synthesised from a recipe at start-up.</summary>
public sealed class AudioClip
{
    public string Id { get; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>The backend's handle for the loaded sound.</summary>
    public object? BackendHandle { get; set; }

    public AudioClip(string id, float[] samples, int sampleRate = 44100)
    {
        Id = id;
        int slash = id.LastIndexOf('/');
        Name = slash < 0 ? id : id[(slash + 1)..];
        Samples = samples;
        SampleRate = sampleRate;
    }

    public override string ToString() => Name;
}
