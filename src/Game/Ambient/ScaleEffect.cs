using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A pulse: snaps the object to half size, then breathes between 0.5 and 0.53.</summary>
public sealed class ScaleEffect : AmbientTween
{
    protected override Tween Begin()
    {
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        return Transform.TweenScale(new Vector3(0.53f, 0.53f, 0), 0.5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
