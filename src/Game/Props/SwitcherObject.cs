using System.Collections;
using Engine;
using Game.Controls;

namespace Game.Props;

/// <summary>
/// Turns lamps, taps and machines on and off when tapped: shows or hides objects with a click, or
/// starts and stops particle effects with their sound. Its on/off flag is saved with the room.
/// </summary>
public sealed class SwitcherObject : Behaviour
{
    public bool isParticleSystemBased;
    public SceneObject[] arrayOfToTurnOn = [];
    public bool isAlreadyOn;
    public ParticleSystem[] arrayOfParticleSystems = [];
    /// <summary>False: each tap plays one burst and the switcher stays off.</summary>
    public bool isParticleLoopBased = true;
    public AudioClip? tappingSound;
    public AudioSource? audioSourceObject;
    /// <summary>True: off, the next tap turns it on.</summary>
    public bool touchCount = true;

    private PanHold? pan;

    protected override void OnStart()
    {
        if (isAlreadyOn) touchCount = false;
        audioSourceObject = GetComponent<AudioSource>();
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.IsTrigger = true;
        if (audioSourceObject == null)
        {
            audioSourceObject = SceneObject.AddComponent<AudioSource>();
            audioSourceObject.PlayOnAwake = false;
            audioSourceObject.Loop = true;
            audioSourceObject.Volume = 0.3f;
        }
    }

    protected override void OnPointerDown()
    {
        pan = CameraPan.TakeForPress(pan);
        Tap();
    }

    protected override void OnPointerUp() => CameraPan.Release(ref pan);

    /// <summary>The tap action; the room restore replays it to bring the switcher back to its saved state.</summary>
    public void Tap()
    {
        if (!isParticleSystemBased) SwitchObjects();
        else if (touchCount) StartEffects();
        else StopEffects();
    }

    private void SwitchObjects()
    {
        if (audioSourceObject != null && !audioSourceObject.IsPlaying) audioSourceObject.PlayOneShot(tappingSound);
        foreach (var o in arrayOfToTurnOn) o?.SetActive(touchCount);
        touchCount = !touchCount;
    }

    private void StartEffects()
    {
        if (audioSourceObject != null)
        {
            audioSourceObject.Clip = tappingSound;
            audioSourceObject.Play();
        }
        foreach (var p in arrayOfParticleSystems) p?.Play();
        if (isParticleLoopBased) touchCount = !touchCount;
        else if (arrayOfParticleSystems.Length > 0 && arrayOfParticleSystems[0] != null)
            StartRoutine(TurnOffSoundAfterTime(arrayOfParticleSystems[0].Duration));
    }

    private void StopEffects()
    {
        StopSound();
        foreach (var p in arrayOfParticleSystems) p?.Stop();
        touchCount = !touchCount;
    }

    public IEnumerator TurnOffSoundAfterTime(float timer)
    {
        yield return Wait.Seconds(timer);
        StopSound();
    }

    private void StopSound()
    {
        if (audioSourceObject == null) return;
        audioSourceObject.Stop();
        audioSourceObject.Clip = null;
    }
}
