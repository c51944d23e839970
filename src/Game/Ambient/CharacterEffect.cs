using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A character's breathing: a slight growth and back, at 5 scale units per second.</summary>
public sealed class CharacterEffect : AmbientTween
{
    protected override Tween Begin()
    {
        var s = Transform.LocalScale;
        return Transform.TweenScale(new Vector3(s.X + 0.01f, s.Y + 0.007f, 0), 5f)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
