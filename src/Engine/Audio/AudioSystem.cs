namespace Engine;

/// <summary>The live audio sources and the global volume. Sources advance in real time.</summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;
    private readonly List<AudioSource> sources = new();

    internal AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>0 mutes everything (the settings panel), 1 is normal.</summary>
    public float GlobalVolume { get; set; } = 1f;
    /// <summary>0 silences every source that is not music (the effects setting), 1 is normal.</summary>
    public float EffectsVolume { get; set; } = 1f;
    public IAudioBackend? Backend { get; set; }
    public IReadOnlyList<AudioSource> Sources => sources;
    private const int MaxLogged = 10000;

    /// <summary>Every clip started, in order, up to 10,000 (tests read what was played); sized at once so a long play does not grow it.</summary>
    public List<string> PlayedLog { get; } = new(MaxLogged);

    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void Started(AudioSource s, AudioClip? oneShot = null)
    {
        if (PlayedLog.Count < MaxLogged) PlayedLog.Add((oneShot ?? s.Clip)!.Name);
    }

    internal void Update()
    {
        float dt = runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
        Backend?.Sync(sources, GlobalVolume);
    }
}
