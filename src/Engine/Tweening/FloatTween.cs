/*
 * Supplies the arithmetic of a single float for Tween, which calls Capture once at the start, then
 * Apply on each advance. Access goes through the two delegates.
 */
namespace Engine;

/// <summary>A float read and written through accessors (one axis of a move, an alpha, a fill amount...).</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> get;
    private readonly Action<float> set;
    private readonly float target;
    private float from, to;

    public FloatTween(object owner, Func<float> get, Action<float> set, float to, float duration) : base(owner, duration)
    {
        this.get = get;
        this.set = set;
        target = to;
    }

    private protected override void Capture(bool relative)
    {
        from = get();
        to = relative ? from + target : target;
    }

    private protected override void Apply(float t) => set(TweenMath.Lerp(from, to, t));

    private protected override float ChangeLength() => MathF.Abs(to - from);

    private protected override void Shift(int cycles)
    {
        // Computed first so both ends move equally: 2 to 5 shifted by 2 cycles becomes 8 to 11.
        float change = (to - from) * cycles;
        from += change;
        to += change;
    }
}
