using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>
/// A bird flying to its destination at 2.5 units per second; it hides on arrival, and flies again
/// when it is shown again (the tree that released it sends it with its next flock).
/// </summary>
public sealed class BirdsFlying : AmbientTween
{
    public Vector2 Pos;

    private Action? arrive;

    protected override Tween Begin()
    {
        arrive ??= () => SceneObject.SetActive(false);
        var to = new Vector3(Pos.X, Pos.Y, 0);
        return tween?.Restart(to, 2.5f) ?? Transform.TweenMove(to, 2.5f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(arrive);
    }

    protected override void OnEnable()
    {
        if (tween is { IsActive: false }) Begin();
    }
}
