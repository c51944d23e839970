/*
 * Answers queries against a world-space circle whose centre and radius are derived from the
 * transform at each call. The centre follows the object's whole transform, but the radius takes
 * only its scale, so uneven scaling still leaves a circle.
 */
using System.Numerics;

namespace Engine;

/// <summary>A circle; its radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCentre => Vec.XY(Transform.TransformPoint(new Vector3(Offset, 0)));

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // Abs ignores mirroring: Radius 0.5 at scale (-3, 2) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            float r = WorldRadius;
            return new Bounds(new Vector3(WorldCentre, Transform.Position.Z), new Vector3(2 * r, 2 * r, 0));
        }
    }

    /// <summary>
    /// The small term, in squared units, keeps edge points inside despite rounding.
    /// </summary>
    public override bool OverlapPoint(Vector2 worldPoint) => Vector2.DistanceSquared(worldPoint, WorldCentre) <= WorldRadius * WorldRadius + 1e-6f;

    public override bool OverlapCircle(Vector2 centre, float radius)
    {
        float r = WorldRadius + radius;
        return Vector2.DistanceSquared(centre, WorldCentre) <= r * r;
    }

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance) =>
        Geometry2D.RayCircle(WorldCentre, WorldRadius, origin, direction, maxDistance);
}
