using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A spin of one full turn per second; the raw angles are tweened so the turn is not shortened away.</summary>
public sealed class RotationEffect : AmbientTween
{
    protected override Tween Begin()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        return Transform.TweenLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
