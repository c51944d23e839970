/*
 * Converts the local points to world space afresh for each query and hands them to Geometry2D, so
 * a moved transform or edited point counts at once. The queries share one cached array, so a span
 * from WorldPoints must be used before the next call overwrites it.
 */
using System.Numerics;

namespace Engine;

/// <summary>A simple polygon in local units.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private Vector2[] world = [];

    private ReadOnlySpan<Vector2> WorldPoints()
    {
        // Reallocates only when the point count changes.
        if (world.Length != Points.Length) world = new Vector2[Points.Length];
        for (int i = 0; i < Points.Length; i++)
            world[i] = Vec.XY(Transform.TransformPoint(new Vector3(Points[i] + Offset, 0)));
        return world;
    }

    /// <summary>
    /// Appends without clearing, so the caller empties the buffer first; true tells TriggerContacts
    /// to treat the shape as a polygon.
    /// </summary>
    internal override bool GetWorldPolygon(List<Vector2> buffer)
    {
        foreach (var p in WorldPoints()) buffer.Add(p);
        return true;
    }

    public override Bounds Bounds => Geometry2D.BoundsOf(WorldPoints(), Transform.Position.Z);
    public override bool OverlapPoint(Vector2 worldPoint) => Geometry2D.PolygonContains(WorldPoints(), worldPoint);
    public override bool OverlapCircle(Vector2 centre, float radius) => Geometry2D.PolygonOverlapsCircle(WorldPoints(), centre, radius);
    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance) => Geometry2D.RayPolygon(WorldPoints(), origin, direction, maxDistance);
}
