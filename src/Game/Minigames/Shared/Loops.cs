using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// The loop sounds and effects of the tools, started on every work step and stopped on release:
/// a playing one is not restarted, a stopped one not stopped again, a missing one skipped.
/// </summary>
public static class Loops
{
    public static void PlayIfIdle(this AudioSource? sound)
    {
        if (sound is { IsPlaying: false }) sound.Play();
    }

    public static void StopIfPlaying(this AudioSource? sound)
    {
        if (sound is { IsPlaying: true }) sound.Stop();
    }

    public static void PlayIfIdle(this ParticleSystem? effect)
    {
        if (effect is { IsPlaying: false }) effect.Play();
    }

    public static void StopIfPlaying(this ParticleSystem? effect)
    {
        if (effect is { IsPlaying: true }) effect.Stop();
    }

    /// <summary>The sound on the object of this name; null for no name.</summary>
    public static AudioSource? Sound(string? name) => name == null ? null : SceneObject.Find(name)?.GetComponent<AudioSource>();
}
