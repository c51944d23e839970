using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>The guide arrow bobbing 0.2 units down and back.</summary>
public sealed class DownArrowEffect : AmbientTween
{
    protected override Tween Begin()
    {
        var p = Transform.LocalPosition;
        return Transform.TweenLocalMove(new Vector3(p.X, p.Y - 0.2f, 0), 0.5f)
            .SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
