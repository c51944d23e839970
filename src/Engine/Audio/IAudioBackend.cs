namespace Engine;

/// <summary>The window's sound device; the headless run has none and keeps only the state.</summary>
public interface IAudioBackend
{
    /// <summary>Called once per frame with the live sources and the global volume.</summary>
    void Sync(IReadOnlyList<AudioSource> sources, float globalVolume);
}
