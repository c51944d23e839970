/*
 * Turns its object to a set angle, starts its particles and the room's loop on StartEffect, and
 * reverses all three on EndEffect.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A tool or appliance that turns, sprinkles and hums while it works.</summary>
public sealed class InteractableEventHandler : Behaviour
{
    public float rotationAngle;
    private float initialAngle;
    public ParticleSystem? grainPS;
    public AudioClip? soundToPlay;

    /// <summary>
    /// Has to run before EndEffect, which would otherwise turn the object to 0 degrees.
    /// </summary>
    protected override void OnStart() => initialAngle = Transform.EulerAnglesWorld.Z;

    public void StartEffect()
    {
        Transform.TweenRotate(new Vector3(0, 0, rotationAngle), 0.5f, RotateMode.Fast);
        grainPS?.Play();
        if (soundToPlay != null) SoundManager.instance?.PlayLoop(soundToPlay);
    }

    public void EndEffect()
    {
        Transform.TweenRotate(new Vector3(0, 0, initialAngle), 0.2f, RotateMode.Fast);
        grainPS?.Stop();
        // Skipped without a clip, so a silent tool does not stop another's loop.
        if (soundToPlay != null) SoundManager.instance?.StopLoop();
    }
}
