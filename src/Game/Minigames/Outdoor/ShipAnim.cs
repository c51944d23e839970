using System.Numerics;
using Engine;

namespace Game.Minigames.Outdoor;

/// <summary>The floating ship's holder bobbing 0.1 up and back, for ever.</summary>
public sealed class ShipAnim : Behaviour
{
    protected override void OnStart()
    {
        var p = Transform.LocalPosition;
        Transform.TweenLocalMove(new Vector3(p.X, p.Y + 0.1f, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
