using System.Numerics;

namespace Engine;

/// <summary>
/// Tween shortcuts. Each starts a tween on the target's runtime, keyed by the target for kill and
/// pause. Axis moves write only their axis, so two tweens may drive one transform at once. End
/// values land exactly on what the tween writes; a world move of a parented object goes through the
/// parent's transform, so its world read-back can differ from the target by float rounding.
/// </summary>
public static class TweenExtensions
{
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Start(t, new VectorTween(t, () => t.Position, v => t.Position = v, to, duration));

    public static Tween TweenMoveX(this Transform t, float to, float duration) =>
        Start(t, new FloatTween(t, () => t.Position.X, x => t.Position = t.Position.WithX(x), to, duration));

    public static Tween TweenMoveY(this Transform t, float to, float duration) =>
        Start(t, new FloatTween(t, () => t.Position.Y, y => t.Position = t.Position.WithY(y), to, duration));

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Start(t, new VectorTween(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration));

    public static Tween TweenLocalMoveX(this Transform t, float to, float duration) =>
        Start(t, new FloatTween(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition.WithX(x), to, duration));

    public static Tween TweenLocalMoveY(this Transform t, float to, float duration) =>
        Start(t, new FloatTween(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition.WithY(y), to, duration));

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Start(t, new VectorTween(t, () => t.LocalScale, v => t.LocalScale = v, to, duration));

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    public static Tween TweenRotate(this Transform t, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Start(t, new RotationTween(t, toEuler, duration, world: true, mode));

    public static Tween TweenLocalRotate(this Transform t, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Start(t, new RotationTween(t, toEuler, duration, world: false, mode));

    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="jumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 to, float jumpPower, int jumps, float duration) =>
        Start(t, new JumpTween(t, to, jumpPower, jumps, duration));

    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) =>
        Start(r, new ColorTween(r, () => r.Color, c => r.Color = c, to, duration));

    public static Tween TweenFade(this SpriteRenderer r, float toAlpha, float duration) =>
        Start(r, new FloatTween(r, () => r.Color.a, a => r.Color = r.Color.WithAlpha(a), toAlpha, duration));

    /// <summary>The drawn size of a sliced (or tiled) sprite.</summary>
    public static Tween TweenSize(this SpriteRenderer r, Vector2 to, float duration) =>
        Start(r, new VectorTween(r, () => new Vector3(r.Size, 0f), v => r.Size = new Vector2(v.X, v.Y), new Vector3(to, 0f), duration));

    public static Tween TweenFill(this Image i, float to, float duration) =>
        Start(i, new FloatTween(i, () => i.FillAmount, f => i.FillAmount = f, to, duration));

    public static Tween TweenColor(this Image i, Color to, float duration) =>
        Start(i, new ColorTween(i, () => i.Color, c => i.Color = c, to, duration));

    /// <summary>A tween of any float through a getter and a setter, keyed by a target for kill and pause.</summary>
    public static Tween TweenFloat(object target, Func<float> get, Action<float> set, float to, float duration) =>
        Start(target, new FloatTween(target, get, set, to, duration));

    private static Tween Start(object target, Tween tween)
    {
        var runtime = target switch
        {
            Component { IsAttached: true } c => c.SceneObject.Runtime,
            SceneObject o => o.Runtime,
            _ => Runtime.Current,
        };
        return runtime.Tweens.Add(tween);
    }
}
