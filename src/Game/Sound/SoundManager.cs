using Engine;

namespace Game.Sound;

/// <summary>The room's sound player: one-shot effects and one loop.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<SoundManager?> InstanceSlot = new();

    public AudioSource? effectSource;
    public AudioSource? loopSource;
    /// <summary>The click of the room doors.</summary>
    public AudioClip? buttonClick;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayEffect(AudioClip? x) => effectSource?.PlayOneShot(x);

    public void PlayLoop(AudioClip? x) => SoundManagers.Restart(loopSource, x);

    public void StopLoop() => SoundManagers.StopAndClear(loopSource);
}
