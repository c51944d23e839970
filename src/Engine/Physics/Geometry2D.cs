/*
 * Answers containment, overlap and ray questions about polygons and circles, keeping no state
 * between calls. Edge work rests on two primitives: squared point-to-segment distance and the
 * ray-segment crossing built on the 2D cross product. Polygon loops let j trail i from the last
 * index, so the closing edge is tested without repeating the first vertex. The overlap tests also
 * check containment, because a shape wholly inside another crosses no edge.
 */
using System.Numerics;

namespace Engine;

/// <summary>Shape tests on convex or simple polygons given as world points.</summary>
public static class Geometry2D
{
    /// <summary>
    /// Needs at least one point, since an empty span throws at pts[0].
    /// </summary>
    public static Bounds BoundsOf(ReadOnlySpan<Vector2> pts, float z)
    {
        var lo = pts[0];
        var hi = pts[0];
        for (int i = 1; i < pts.Length; i++)
        {
            lo = Vector2.Min(lo, pts[i]);
            hi = Vector2.Max(hi, pts[i]);
        }
        return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
    }

    /// <summary>Even-odd containment with edges counted as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> pts, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Within 1e-5 units of an edge counts as inside, as the limit is squared.
            if (DistanceToSegmentSquared(p, a, b) < 1e-10f) return true;
            // Comparing both ends with the same strict test counts a shared vertex once and skips
            // horizontal edges, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static bool PolygonOverlapsCircle(ReadOnlySpan<Vector2> pts, Vector2 c, float r)
    {
        if (PolygonContains(pts, c)) return true;
        float r2 = r * r;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            if (DistanceToSegmentSquared(c, pts[i], pts[j]) <= r2) return true;
        return false;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0; i < a.Length; i++) if (PolygonContains(b, a[i])) return true;
        for (int i = 0; i < b.Length; i++) if (PolygonContains(a, b[i])) return true;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        return false;
    }

    public static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A zero-length edge takes t = 0 and measures to a, avoiding 0/0.
        float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>
    /// The unnormalised direction makes t a fraction of p1-p2, hence the limit of 1.
    /// </summary>
    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) =>
        RaySegment(p1, p2 - p1, q1, q2) is { } t && t <= 1f;

    /// <summary>Parameter t along origin + t·dir where the ray crosses segment a-b, or null.</summary>
    public static float? RaySegment(Vector2 origin, Vector2 dir, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float denom = Cross(dir, e);
        // Parallel lines, collinear ones included, give null before the division.
        if (MathF.Abs(denom) < 1e-12f) return null;
        var d = a - origin;
        // Solves origin + t·dir = a + u·e. From (0,0) along (1,0) to the edge (2,-1)-(2,1): denom
        // 2, t = 4/2 = 2, u = 1/2.
        float t = Cross(d, e) / denom;
        float u = Cross(d, dir) / denom;
        // The slack on u keeps a ray aimed at a shared vertex from slipping between two edges.
        if (t < 0 || u < -1e-6f || u > 1 + 1e-6f) return null;
        return t;
    }

    /// <summary>Distance along a normalised direction where the ray enters the polygon (0 when it starts inside).</summary>
    public static float? RayPolygon(ReadOnlySpan<Vector2> pts, Vector2 origin, Vector2 dir, float max)
    {
        if (PolygonContains(pts, origin)) return 0f;
        float best = float.PositiveInfinity;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            if (RaySegment(origin, dir, pts[j], pts[i]) is { } t && t < best) best = t;
        return float.IsFinite(best) && best <= max ? best : null;
    }

    public static float? RayCircle(Vector2 c, float r, Vector2 origin, Vector2 dir, float max)
    {
        var m = origin - c;
        float cc = Vector2.Dot(m, m) - r * r;
        if (cc <= 0) return 0f;
        float b = Vector2.Dot(m, dir);
        if (b > 0) return null;
        // With a unit dir, t² + 2bt + cc = 0 gives the crossings. Centre 5 ahead, radius 1: cc =
        // 24, b = -5, disc = 1, so entry is at 4.
        float disc = b * b - cc;
        if (disc < 0) return null;
        float t = -b - MathF.Sqrt(disc);
        return t <= max ? t : null;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
