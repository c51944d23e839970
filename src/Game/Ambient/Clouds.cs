using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>A cloud crossing from its world start point to a local end point, over and over.</summary>
public sealed class Clouds : AmbientTween
{
    public Vector3 InitialPos;
    public Vector3 Pos;
    /// <summary>Seconds per crossing.</summary>
    public float speed;

    private Action? crossAgain;

    protected override Tween Begin()
    {
        crossAgain ??= () => Begin();
        Transform.Position = InitialPos;
        // Each crossing runs the same tween again.
        return tween?.Restart(Pos, speed) ?? Transform.TweenLocalMove(Pos, speed).SetEase(Ease.Linear).OnComplete(crossAgain);
    }
}
