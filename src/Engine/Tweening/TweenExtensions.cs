using System.Numerics;

namespace Engine;

/// <summary>Tween shortcuts. STUB: the tween subsystem fills these in.</summary>
public static class TweenExtensions
{
    private static Tween Stub(object t) => new(t);

    public static Tween TweenMove(this Transform t, Vector3 to, float duration) => Stub(t);
    public static Tween TweenMoveX(this Transform t, float to, float duration) => Stub(t);
    public static Tween TweenMoveY(this Transform t, float to, float duration) => Stub(t);
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) => Stub(t);
    public static Tween TweenLocalMoveX(this Transform t, float to, float duration) => Stub(t);
    public static Tween TweenLocalMoveY(this Transform t, float to, float duration) => Stub(t);
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) => Stub(t);
    public static Tween TweenScale(this Transform t, float to, float duration) => Stub(t);
    public static Tween TweenRotate(this Transform t, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Fast) => Stub(t);
    public static Tween TweenLocalRotate(this Transform t, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Fast) => Stub(t);
    public static Tween TweenLocalJump(this Transform t, Vector3 to, float jumpPower, int jumps, float duration) => Stub(t);
    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration) => Stub(r);
    public static Tween TweenFade(this SpriteRenderer r, float toAlpha, float duration) => Stub(r);
    public static Tween TweenSize(this SpriteRenderer r, Vector2 to, float duration) => Stub(r);
    public static Tween TweenFill(this Image i, float to, float duration) => Stub(i);
    public static Tween TweenColor(this Image i, Color to, float duration) => Stub(i);
    /// <summary>A tween of any float through a getter and a setter, keyed by a target for kill and pause.</summary>
    public static Tween TweenFloat(object target, Func<float> get, Action<float> set, float to, float duration) => Stub(target);
}
