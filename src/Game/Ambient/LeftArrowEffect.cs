using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>The guide arrow swinging 2 world units to the right and back.</summary>
public sealed class LeftArrowEffect : AmbientTween
{
    protected override Tween Begin()
    {
        var p = Transform.Position;
        return Transform.TweenMove(new Vector3(p.X + 2f, p.Y, 0), 0.5f)
            .SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
