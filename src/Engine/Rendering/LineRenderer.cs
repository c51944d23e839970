/*
 * Draws a polyline as one quad for each pair of neighbouring points, with width and colour
 * interpolated by point index, not by distance along the line. The position members resize and
 * fill one shared array, and both Bounds and Draw read it through World, which applies the
 * transform when needed and flattens to XY. Draw sends the quads, and circles at the inner joints,
 * to the sink.
 */
using System.Numerics;

namespace Engine;

/// <summary>A polyline through world-space (or local) points, with widths and a two-key colour gradient.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = [];

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Optional sprite drawn along the line (a material); a flat colour without one.</summary>
    public Sprite? Texture { get; set; }

    public int PositionCount
    {
        get => points.Length;
        // Growing keeps the old points and appends zero vectors; shrinking drops the tail, and a
        // negative count becomes 0.
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 p) => points[index] = p;
    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> ps)
    {
        PositionCount = ps.Length;
        ps.CopyTo(points);
    }

    private Vector2 World(int i) => Vec.XY(UseWorldSpace ? points[i] : Transform.TransformPoint(points[i]));

    public override Bounds Bounds
    {
        get
        {
            if (points.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var lo = World(0);
            var hi = lo;
            for (int i = 1; i < points.Length; i++) { lo = Vector2.Min(lo, World(i)); hi = Vector2.Max(hi, World(i)); }
            return Bounds.FromMinMax(new Vector3(lo, 0), new Vector3(hi, 0));
        }
    }

    public override void Draw(IDrawSink sink)
    {
        int n = points.Length;
        for (int i = 0; i + 1 < n; i++)
        {
            var a = World(i);
            var b = World(i + 1);
            var d = b - a;
            // Coinciding points have no direction, and normalizing a zero vector would give NaN
            // corners.
            if (d == Vector2.Zero) continue;
            // With 4 points, segment 1 runs from ta = 1/3 to tb = 2/3, so widths going from 0 to
            // 0.3 are 0.1 and 0.2 at its ends.
            float ta = n <= 1 ? 0 : (float)i / (n - 1);
            float tb = n <= 1 ? 1 : (float)(i + 1) / (n - 1);
            var nrm = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var wa = nrm * (StartWidth + (EndWidth - StartWidth) * ta) * 0.5f;
            var wb = nrm * (StartWidth + (EndWidth - StartWidth) * tb) * 0.5f;
            var c = Color.Lerp(StartColor, EndColor, (ta + tb) * 0.5f);
            if (Texture != null) sink.DrawQuad(Texture, Vector2.Zero, Vector2.One, a - wa, b - wb, b + wb, a + wa, c);
            else sink.DrawSolid(a - wa, b - wb, b + wb, a + wa, c);
            // Round joints so thick lines have no gaps at bends.
            if (i + 2 < n) sink.DrawCircle(b, wb.Length(), c);
        }
    }
}
