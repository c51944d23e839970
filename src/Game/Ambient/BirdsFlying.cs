using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A bird flying to its destination at 2.5 units per second; it lives for one flight.</summary>
public sealed class BirdsFlying : AmbientTween
{
    public Vector2 Pos;

    protected override Tween Begin() =>
        Transform.TweenMove(new Vector3(Pos.X, Pos.Y, 0), 2.5f)
            .SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() => SceneObject.Destroy(SceneObject));
}
