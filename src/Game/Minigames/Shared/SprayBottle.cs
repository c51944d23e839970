using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// A spray bottle in the child's hand, in every room: its nozzle (first child) rocks and its mist
/// (second child) sprays while it is held; let go, the nozzle turns upright in <see cref="UprightSeconds"/>
/// and the mist stops. Each room gives its own rock (angle, pace, curve) and whether its angles are the
/// nozzle's own or the world's: the window bottle's nozzle turns in the world, the washroom's in the bottle.
/// </summary>
public static class SprayBottle
{
    public const float UprightSeconds = 0.2f;

    public static Transform? Nozzle(SceneObject? bottle) =>
        bottle != null && bottle.Transform.ChildCount > 0 ? bottle.Transform.GetChild(0) : null;

    public static ParticleSystem? Mist(SceneObject? bottle) =>
        bottle != null && bottle.Transform.ChildCount > 1 ? bottle.Transform.GetChild(1).GetComponent<ParticleSystem>() : null;

    /// <summary>The nozzle rocks to <paramref name="tilt"/> and back, endlessly, and the mist sprays.</summary>
    public static void Start(SceneObject bottle, Vector3 tilt, float seconds, Ease ease, bool world)
    {
        if (Nozzle(bottle) is { } nozzle) Rotate(nozzle, tilt, seconds, world).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
        Mist(bottle)?.Play();
    }

    /// <summary>The nozzle turns upright and the mist stops.</summary>
    public static void Stop(SceneObject bottle, bool world)
    {
        if (Nozzle(bottle) is { } nozzle)
        {
            Tweens.Kill(nozzle);
            Rotate(nozzle, Vector3.Zero, UprightSeconds, world).SetEase(Ease.Linear);
        }
        Mist(bottle).StopIfPlaying();
    }

    private static Tween Rotate(Transform nozzle, Vector3 to, float seconds, bool world) =>
        world ? nozzle.TweenRotate(to, seconds) : nozzle.TweenLocalRotate(to, seconds);
}
