using System.Numerics;
using Engine;
using Game.Sound;

namespace Game.Props;

/// <summary>A tool or appliance that turns, sprinkles and hums while it works.</summary>
public sealed class InteractableEventHandler : Behaviour
{
    public float rotationAngle;
    private float initialAngle;
    public ParticleSystem? grainPS;
    public AudioClip? soundToPlay;
    /// <summary>The room's sound player, which plays the hum.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;
    private Tween? turn;

    protected override void OnStart() => initialAngle = Transform.EulerAnglesWorld.Z;

    public void StartEffect()
    {
        TurnTo(rotationAngle, 0.5f);
        grainPS?.Play();
        if (soundToPlay != null) sounds?.PlayLoop(soundToPlay);
    }

    public void EndEffect()
    {
        TurnTo(initialAngle, 0.2f);
        grainPS?.Stop();
        if (soundToPlay != null) sounds?.StopLoop();
    }

    // A stop that comes before the start's turn is over must win, so the older turn is killed first.
    private void TurnTo(float angle, float seconds)
    {
        turn?.Kill();
        turn = Transform.TweenRotate(new Vector3(0, 0, angle), seconds, RotateMode.Fast);
    }
}
