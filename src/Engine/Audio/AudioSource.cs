namespace Engine;

/// <summary>
/// Plays clips. The headless backend only keeps the state (what plays, for how long), so tests
/// can assert it. A source or a call with no clip plays nothing and logs nothing. "Is playing"
/// is also true while a one-shot plays.
/// </summary>
public sealed class AudioSource : LiveComponent
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool PlayOnAwake { get; set; } = true;
    public bool Mute { get; set; }
    /// <summary>Music follows the music setting; every other source is an effect and follows the effects setting.</summary>
    public bool Music { get; set; }

    /// <summary>What the device plays: the source's volume times the global volume and its kind's volume.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (Mute || !IsAttached) return 0f;
            var audio = SceneObject.Runtime.Audio;
            return Math.Max(0f, Volume * audio.GlobalVolume * (Music ? 1f : audio.EffectsVolume));
        }
    }

    /// <summary>Seconds into the main clip, or -1 when it is stopped.</summary>
    internal float MainPosition = -1f;
    internal readonly List<(AudioClip clip, float volume, float position)> OneShots = new();
    /// <summary>Bumped at every play so the backend restarts the voice.</summary>
    internal int PlayGeneration;
    private bool awoken;

    public bool IsPlaying => MainPosition >= 0 || OneShots.Count > 0;
    public float Time => Math.Max(0, MainPosition);

    public void Play()
    {
        if (Clip == null) return;
        MainPosition = 0;
        PlayGeneration++;
        SceneObject.Runtime.Audio.Started(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        OneShots.Add((clip, volumeScale, 0f));
        SceneObject.Runtime.Audio.Started(this, clip);
    }

    public void Stop()
    {
        MainPosition = -1;
        OneShots.Clear();
        PlayGeneration++;
    }

    protected internal override void OnLiveChanged(bool live)
    {
        var audio = SceneObject.Runtime.Audio;
        if (live)
        {
            audio.Add(this);
            if (PlayOnAwake && !awoken) Play();
            awoken = true;
        }
        else
        {
            Stop();
            audio.Remove(this);
        }
    }

    internal void Advance(float dt)
    {
        if (MainPosition >= 0 && Clip != null)
        {
            MainPosition += dt;
            if (MainPosition >= Clip.Length)
                MainPosition = Loop && Clip.Length > 0 ? MainPosition % Clip.Length : -1;
        }
        for (int i = OneShots.Count - 1; i >= 0; i--)
        {
            var s = OneShots[i];
            s.position += dt;
            if (s.position >= s.clip.Length) OneShots.RemoveAt(i);
            else OneShots[i] = s;
        }
    }
}
