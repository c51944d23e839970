using Engine;

namespace Game.Sound;

/// <summary>The room's sound player: one-shot effects and one loop.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? effectSource;
    public AudioSource? loopSource;
    /// <summary>The click of the room doors.</summary>
    public AudioClip? buttonClick;

    public void PlayEffect(AudioClip? x) => effectSource?.PlayOneShot(x);

    public void PlayLoop(AudioClip? x) => SoundManagers.Restart(loopSource, x);

    public void StopLoop() => SoundManagers.StopAndClear(loopSource);
}
