using System.Numerics;

namespace Engine;

/// <summary>
/// Static 2D queries for behaviours. Results include triggers. Overlaps come in the order the
/// colliders became live; ray hits nearest first. The array forms allocate; per-frame code
/// should use the list forms.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = -1)
    {
        var list = new List<Collider2D>();
        World.OverlapCircle(centre, radius, list, layerMask);
        return list.ToArray();
    }

    public static void OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = -1) =>
        World.OverlapCircle(centre, radius, results, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var list = new List<Collider2D>();
        World.OverlapPoint(point, list, layerMask);
        return list.ToArray();
    }

    /// <summary>The first collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        var list = new List<Collider2D>();
        World.OverlapPoint(point, list, layerMask);
        return list.Count > 0 ? list[0] : null;
    }

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var list = new List<RaycastHit2D>();
        World.RaycastAll(origin, direction, list, distance, layerMask);
        return list.ToArray();
    }

    /// <summary>The nearest hit, or null. A zero direction finds a collider at the origin.</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var list = new List<RaycastHit2D>();
        World.RaycastAll(origin, direction, list, distance, layerMask);
        return list.Count > 0 ? list[0] : null;
    }
}
