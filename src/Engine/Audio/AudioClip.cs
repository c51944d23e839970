namespace Engine;

/// <summary>
/// A sound as PCM samples (mono, float -1..1). A synthesised clip knows its length at once and
/// makes its samples later: on a spare core once <see cref="BeginRendering"/> is called, or on the
/// first read of <see cref="Samples"/>, so building a scene never waits on a synthesiser.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? render;
    private float[]? samples;
    private Task<float[]>? rendering;

    public string Id { get; }
    public string Name { get; }
    public int SampleCount { get; }
    public int SampleRate { get; }
    public float Length => SampleCount / (float)SampleRate;
    /// <summary>The backend's handle for the loaded sound.</summary>
    public object? BackendHandle { get; set; }

    public AudioClip(string id, float[] samples, int sampleRate = 44100) : this(id, samples.Length, sampleRate) => this.samples = samples;

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first wanted.</summary>
    public AudioClip(string id, int sampleCount, Func<float[]> render, int sampleRate = 44100) : this(id, sampleCount, sampleRate) => this.render = render;

    private AudioClip(string id, int sampleCount, int sampleRate)
    {
        Id = id;
        int slash = id.LastIndexOf('/');
        Name = slash < 0 ? id : id[(slash + 1)..];
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    /// <summary>The samples; waits for them (or makes them here) when they are not ready yet.</summary>
    public float[] Samples
    {
        get
        {
            if (samples != null) return samples;
            return samples = Rendering(background: false).GetAwaiter().GetResult();
        }
    }

    /// <summary>Whether <see cref="Samples"/> would return without waiting.</summary>
    public bool IsReady => samples != null || rendering is { IsCompleted: true };

    /// <summary>
    /// Lets go of made samples once a sound device holds its own copy; they are made again, the
    /// same, if they are read later. A clip given its samples keeps them.
    /// </summary>
    public void ReleaseSamples()
    {
        if (render == null) return;
        samples = null;
        rendering = null;
    }

    /// <summary>Starts making the samples on a spare core, if they are neither made nor on their way.</summary>
    public void BeginRendering()
    {
        if (samples == null) Rendering(background: true);
    }

    /// <summary>The one making of the samples, whichever thread asks first.</summary>
    private Task<float[]> Rendering(bool background)
    {
        if (rendering != null) return rendering;
        var task = new Task<float[]>(render!);
        if (Interlocked.CompareExchange(ref rendering, task, null) is { } other) return other;
        if (background) task.Start(TaskScheduler.Default);
        else task.RunSynchronously();
        return task;
    }

    public override string ToString() => Name;
}
