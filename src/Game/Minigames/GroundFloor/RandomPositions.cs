using System.Numerics;
using Engine;

namespace Game.Minigames.GroundFloor;

/// <summary>A germ's endless wander: leg after leg to a random point of its rectangle, at a steady speed.</summary>
public sealed class RandomPositions : Behaviour
{
    /// <summary>The wander rectangle, in the parent's space.</summary>
    public float MinX, MaxX, MinY, MaxY;
    /// <summary>Units per second.</summary>
    public float speed = 1f;
    /// <summary>The current leg's target.</summary>
    public float PosX, PosY;

    private Action? nextLeg;
    private Tween? leg;

    protected override void OnStart() => GermsMove();

    public void GermsMove()
    {
        if (speed <= 0) return;
        PosX = Rng.Range(MinX, MaxX);
        PosY = Rng.Range(MinY, MaxY);
        nextLeg ??= GermsMove;
        var to = new Vector3(PosX, PosY, Transform.LocalPosition.Z);
        // One tween for every leg: a germ wanders for as long as the room is open.
        leg = leg?.Restart(to, speed) ?? Transform.TweenLocalMove(to, speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(nextLeg);
    }
}
