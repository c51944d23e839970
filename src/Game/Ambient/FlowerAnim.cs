using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A flower swaying between 5 and -5 degrees, 5 s per swing.</summary>
public sealed class FlowerAnim : AmbientTween
{
    protected override Tween Begin()
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        return Transform.TweenLocalRotate(new Vector3(0, 0, -5), 2f, RotateMode.FastBeyond360)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
