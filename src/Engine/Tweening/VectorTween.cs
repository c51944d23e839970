/*
 * Capture reads the start through the getter and fixes the range that Apply, ChangeLength and
 * Shift then use, so it must run first.
 */
using System.Numerics;

namespace Engine;

/// <summary>A vector read and written through accessors (positions, scales, sizes).</summary>
internal sealed class VectorTween : Tween
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private Vector3 target;
    private Vector3 from, to;

    public VectorTween(object owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) : base(owner, duration)
    {
        this.get = get;
        this.set = set;
        target = to;
    }

    private protected override void SetEnd(Vector3 to) => target = to;

    private protected override void Capture(bool relative)
    {
        from = get();
        // Leaves the target as given, so a repeated relative capture does not add the offset up.
        to = relative ? from + target : target;
    }

    private protected override void Apply(float t) => set(TweenMath.Lerp(from, to, t));

    private protected override float ChangeLength() => (to - from).Length();

    private protected override void Shift(int cycles)
    {
        // Computed before either end moves, so both shift equally: 2 to 5 over two cycles becomes
        // 8 to 11.
        var change = (to - from) * cycles;
        from += change;
        to += change;
    }
}
