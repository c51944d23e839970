/*
 * Gives each kind of sound its own audio source and drives the sources mostly through three static
 * helpers, which restart a clip, start it only on a silent source, or stop it and drop the clip.
 * Callers reach the player through the static instance, which OnCreate claims together with
 * isInstantiated and OnDestroy releases with it. SoundController sets the channel volumes from
 * outside, telling music from effects by object name.
 */
using Engine;

namespace Game.Sound;

/// <summary>
/// The app-wide sound player: the first one created persists for the whole run with its six
/// channels; later duplicates stay in their scenes, unregistered.
/// </summary>
public sealed class SoundManagers : Behaviour
{
    public static SoundManagers? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<SoundManagers?> InstanceSlot = new();
    public static bool isInstantiated { get => IsInstantiatedSlot.Value; set => IsInstantiatedSlot.Value = value; }
    private static readonly PerRuntime<bool> IsInstantiatedSlot = new();

    public AudioSource? effectSource;
    /// <summary>Background music; its object is named "loopsound".</summary>
    public AudioSource? loopSource;
    public AudioSource? loopSource1, loopSource2;
    public AudioSource? effectloopSource, effectloopSource1;
    public AudioClip? buttonClick, BGSound, WaterCan, Seeds;

    protected override void OnCreate()
    {
        if (isInstantiated) return;
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        isInstantiated = true;
    }

    protected override void OnDestroy()
    {
        // A duplicate going away with its scene must not clear the slot or the flag, or the next
        // player created would register beside the one still alive.
        if (instance != this) return;
        instance = null;
        isInstantiated = false;
    }

    public void PlayEffect(AudioClip? x) => effectSource?.PlayOneShot(x);

    /// <summary>Keeps a running drag sound going instead of restarting it every step.</summary>
    public void PlayEffectDrag(AudioClip? x) => PlayIfSilent(effectSource, x);

    public void StopEffect() => StopAndClear(effectSource);
    public void PlayLoop(AudioClip? x) => Restart(loopSource, x);
    public void StopLoop() => StopAndClear(loopSource);
    /// <summary>
    /// Unlike the other loops, a repeated call leaves this one running instead of starting it over.
    /// </summary>
    public void PlayLoop1(AudioClip? x) => PlayIfSilent(loopSource1, x);
    public void StopLoop1() => StopAndClear(loopSource1);
    public void PlayLoop2(AudioClip? x) => Restart(loopSource2, x);
    public void StopLoop2() => StopAndClear(loopSource2);
    public void PlayLoopEffect(AudioClip? x) => Restart(effectloopSource, x);
    public void StopLoopEffect() => StopAndClear(effectloopSource);
    public void PlayLoopEffect1(AudioClip? x) => Restart(effectloopSource1, x);
    public void StopLoopEffect1() => StopAndClear(effectloopSource1);

    /// <summary>
    /// SoundManager's room loop uses this as well. A channel with no source assigned is passed
    /// over.
    /// </summary>
    internal static void Restart(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    private static void PlayIfSilent(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        if (!source.IsPlaying) source.Play();
    }

    internal static void StopAndClear(AudioSource? source)
    {
        if (source == null) return;
        source.Stop();
        source.Clip = null;
    }
}
