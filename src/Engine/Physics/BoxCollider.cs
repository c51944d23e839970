using System.Numerics;

namespace Engine;

/// <summary>
/// A 3D box, used only for the pointer events of mini-game tools: the pointer hits it where the
/// box's outline, seen along the camera's axis, contains the pointer. A box added without a size
/// fits its object's sprite, one unit deep.
/// </summary>
public sealed class BoxCollider : LiveComponent
{
    private Vector3? size;
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }
    internal int PhysicsSequence;

    public Vector3 Size
    {
        get => size ?? Fit();
        set => size = value;
    }

    private Vector3 Fit()
    {
        var sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr?.Sprite == null) { size = Vector3.One; return Vector3.One; }
        var (min, s) = sr.LocalRect;
        Center = new Vector3(min + s * 0.5f, 0);
        size = new Vector3(s, 1);
        return size.Value;
    }

    protected internal override void OnAttached()
    {
        if (size == null) Fit();
    }

    /// <summary>Whether the pointer's world point (x, y) lies over the box.</summary>
    public bool ContainsXY(Vector2 p)
    {
        var h = Size * 0.5f;
        Span<Vector2> c = stackalloc Vector2[4];
        var t = Transform;
        var s = t.LossyScale;
        // A zero scale axis keeps the box hittable in its own plane.
        var rot = t.Rotation;
        var pos = t.Position;
        Vector2 Corner(float x, float y) => Vec.XY(pos + Vector3.Transform(new Vector3((Center.X + x) * s.X, (Center.Y + y) * s.Y, 0), rot));
        c[0] = Corner(-h.X, -h.Y);
        c[1] = Corner(h.X, -h.Y);
        c[2] = Corner(h.X, h.Y);
        c[3] = Corner(-h.X, h.Y);
        return Geometry2D.PolygonContains(c, p);
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (live) SceneObject.Runtime.Physics.Add(this);
        else SceneObject.Runtime.Physics.Remove(this);
    }
}
