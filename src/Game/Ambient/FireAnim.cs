using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A flickering flame: the scale shrinks a little and grows back, endlessly.</summary>
public sealed class FireAnim : AmbientTween
{
    protected override Tween Begin()
    {
        var s = Transform.LocalScale;
        return Transform.TweenScale(new Vector3(s.X - 0.05f, s.Y - 0.1f, 0), 0.1f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
