using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D collider. Its name, tag and layer are its object's. Disabled colliders and colliders on
/// inactive objects are never found by queries and get no events.
/// </summary>
public abstract class Collider2D : LiveComponent
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
    internal int PhysicsSequence;

    /// <summary>World-space bounds (depth 0 at the object's z).</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the world point lies inside (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Whether the shape overlaps a world circle.</summary>
    public abstract bool OverlapCircle(Vector2 centre, float radius);

    /// <summary>Entry distance of a ray into the shape, or null when it misses (0 if the origin is inside).</summary>
    public abstract float? Raycast(Vector2 origin, Vector2 direction, float maxDistance);

    /// <summary>Writes the world outline into the buffer; false for circles.</summary>
    internal virtual bool GetWorldPolygon(List<Vector2> buffer) => false;

    protected internal override void OnLiveChanged(bool live)
    {
        if (live) SceneObject.Runtime.Physics.Add(this);
        else SceneObject.Runtime.Physics.Remove(this);
    }
}
