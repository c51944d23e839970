/*
 * Turns a local offset and size into four world corners, on which the bounds, point, circle and
 * ray queries run through Geometry2D. The corners are rebuilt for each query, so a moved, turned
 * or scaled object needs no update call. The size is either set by the caller or taken from the
 * sprite, on attach or at a later read.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space (rotated and scaled with it).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2? size;

    /// <summary>Size in local units; a box added without a size fits the object's sprite.</summary>
    public Vector2 Size
    {
        get => size ?? FitSprite();
        set => size = value;
    }

    /// <summary>
    /// Without a sprite this returns one unit but leaves size null, so the next read tries again. A
    /// successful fit is kept and also overwrites Offset: a rect with min (-1, 0) and size (2, 4)
    /// gives Offset (0, 2).
    /// </summary>
    private Vector2 FitSprite()
    {
        var sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr?.Sprite == null) return Vector2.One;
        var (min, s) = sr.LocalRect;
        Offset = min + s * 0.5f;
        size = s;
        return s;
    }

    protected internal override void OnAttached()
    {
        if (size == null) FitSprite();
    }

    internal Vector2 LocalToWorld(Vector2 local) => Vec.XY(Transform.TransformPoint(new Vector3(local, 0)));

    /// <summary>The four world corners, counter-clockwise from the lower left.</summary>
    public void Corners(Span<Vector2> corners)
    {
        // Size must be read before Offset, because its getter may fit the sprite and set Offset.
        var h = Size * 0.5f;
        corners[0] = LocalToWorld(Offset + new Vector2(-h.X, -h.Y));
        corners[1] = LocalToWorld(Offset + new Vector2(h.X, -h.Y));
        corners[2] = LocalToWorld(Offset + new Vector2(h.X, h.Y));
        corners[3] = LocalToWorld(Offset + new Vector2(-h.X, h.Y));
    }

    internal override bool GetWorldPolygon(List<Vector2> buffer)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        for (int i = 0; i < 4; i++) buffer.Add(c[i]);
        return true;
    }

    public override Bounds Bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            Corners(c);
            return Geometry2D.BoundsOf(c, Transform.Position.Z);
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        return Geometry2D.PolygonContains(c, worldPoint);
    }

    public override bool OverlapCircle(Vector2 centre, float radius)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        return Geometry2D.PolygonOverlapsCircle(c, centre, radius);
    }

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        return Geometry2D.RayPolygon(c, origin, direction, maxDistance);
    }
}
