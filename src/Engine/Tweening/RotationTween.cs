using System.Numerics;

namespace Engine;

/// <summary>
/// Euler-angle rotation of a transform, world or local. Fast turns each angle the short way to the
/// target; FastBeyond360 interpolates the raw angles, so 0 to 360 makes a full turn.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly bool world;
    private readonly RotateMode mode;
    private readonly Vector3 target;
    private Vector3 from, to;

    public RotationTween(Transform transform, Vector3 toEuler, float duration, bool world, RotateMode mode) : base(transform, duration)
    {
        this.transform = transform;
        this.world = world;
        this.mode = mode;
        target = toEuler;
    }

    private protected override void Capture(bool relative)
    {
        from = world ? transform.EulerAnglesWorld : transform.LocalEulerAngles;
        to = relative ? from + target : target;
        if (mode == RotateMode.Fast)
            to = from + new Vector3(
                TweenMath.ShortestAngle(from.X, to.X),
                TweenMath.ShortestAngle(from.Y, to.Y),
                TweenMath.ShortestAngle(from.Z, to.Z));
    }

    private protected override void Apply(float t)
    {
        var euler = TweenMath.Lerp(from, to, t);
        if (world) transform.EulerAnglesWorld = euler;
        else transform.LocalEulerAngles = euler;
    }

    private protected override float ChangeLength() => (to - from).Length();

    private protected override void Shift(int cycles)
    {
        var change = (to - from) * cycles;
        from += change;
        to += change;
    }
}
