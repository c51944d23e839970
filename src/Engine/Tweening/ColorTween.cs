/*
 * Supplies the colour arithmetic for Tween, which decides when each override runs. Capture fixes
 * both ends once at the start, Apply writes a blend of them, and Shift moves them between
 * incremental cycles.
 */
namespace Engine;

/// <summary>A colour read and written through accessors (sprite and image colours).</summary>
internal sealed class ColorTween : Tween
{
    private readonly Func<Color> get;
    private readonly Action<Color> set;
    private readonly Color target;
    private Color from, to;

    public ColorTween(object owner, Func<Color> get, Action<Color> set, Color to, float duration) : base(owner, duration)
    {
        this.get = get;
        this.set = set;
        target = to;
    }

    private protected override void Capture(bool relative)
    {
        from = get();
        to = relative ? new Color(from.r + target.r, from.g + target.g, from.b + target.b, from.a + target.a) : target;
    }

    private protected override void Apply(float t) => set(TweenMath.Lerp(from, to, t));

    /// <summary>
    /// Distance over all four channels, alpha included: black to white at equal alpha is about
    /// 1.73, so a speed of 0.5 takes about 3.46 s.
    /// </summary>
    private protected override float ChangeLength()
    {
        float r = to.r - from.r, g = to.g - from.g, b = to.b - from.b, a = to.a - from.a;
        return MathF.Sqrt(r * r + g * g + b * b + a * a);
    }

    private protected override void Shift(int cycles)
    {
        float k = cycles;
        // The change is computed before either end moves, so both shift equally.
        var d = new Color((to.r - from.r) * k, (to.g - from.g) * k, (to.b - from.b) * k, (to.a - from.a) * k);
        from = new Color(from.r + d.r, from.g + d.g, from.b + d.b, from.a + d.a);
        to = new Color(to.r + d.r, to.g + d.g, to.b + d.b, to.a + d.a);
    }
}
