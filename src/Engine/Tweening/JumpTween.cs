/*
 * Blends the local position along a straight line and adds a height to Y for each hop. Both use
 * the eased progress from Tween, so the ease shapes the hops too.
 */
using System.Numerics;

namespace Engine;

/// <summary>Moves the local position to an end point while hopping: each jump is a parabola of the given height.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 target;
    private readonly float power;
    private readonly int jumps;
    private Vector3 from, to;

    public JumpTween(Transform transform, Vector3 to, float power, int jumps, float duration) : base(transform, duration)
    {
        this.transform = transform;
        target = to;
        this.power = power;
        // At least one jump, so zero or negative counts still hop.
        this.jumps = Math.Max(1, jumps);
    }

    private protected override void Capture(bool relative)
    {
        from = transform.LocalPosition;
        to = relative ? from + target : target;
    }

    private protected override void Apply(float t)
    {
        var p = TweenMath.Lerp(from, to, t);
        float hop = t * jumps;
        hop -= MathF.Floor(hop);
        // Peaks at power halfway through a hop: 2 jumps, power 3 and t = 0.25 give 4 * 3 * 0.5 *
        // 0.5 = 3.
        if (hop > 0f) p.Y += 4f * power * hop * (1f - hop);
        transform.LocalPosition = p;
    }

    /// <summary>
    /// Straight-line distance; hop height does not count towards speed.
    /// </summary>
    private protected override float ChangeLength() => (to - from).Length();

    private protected override void Shift(int cycles)
    {
        var change = (to - from) * cycles;
        from += change;
        to += change;
    }
}
