using System.Numerics;

namespace Engine;

/// <summary>
/// The live colliders, their queries, trigger contacts and pointer events.
/// Query results come in the order the colliders became live (scene order at load, later
/// additions after), except rays, which come nearest first (ties in that same order).
/// Queries read the transforms as they are now, so changes made earlier in the frame count.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;
    private readonly List<Collider2D> colliders = new();
    private readonly List<BoxCollider> boxes = new();
    private readonly TriggerContacts triggers;
    private readonly PointerEvents pointer;
    private int sequence;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        triggers = new TriggerContacts();
        pointer = new PointerEvents(runtime, this);
    }

    public IReadOnlyList<Collider2D> Colliders => colliders;
    internal IReadOnlyList<BoxCollider> Boxes => boxes;

    internal void Add(Collider2D c)
    {
        c.PhysicsSequence = ++sequence;
        colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        colliders.Remove(c);
        pointer.Forget(c);
    }

    internal void Add(BoxCollider b)
    {
        b.PhysicsSequence = ++sequence;
        boxes.Add(b);
    }

    internal void Remove(BoxCollider b)
    {
        boxes.Remove(b);
        pointer.Forget(b);
    }

    private static bool InMask(Collider2D c, int mask) => mask == -1 || (c.SceneObject.Layer is >= 0 and < 32 && (mask & (1 << c.SceneObject.Layer)) != 0);

    public void OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = -1)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (InMask(c, layerMask) && c.OverlapCircle(centre, radius)) results.Add(c);
        }
    }

    public void OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = -1)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (InMask(c, layerMask) && c.OverlapPoint(point)) results.Add(c);
        }
    }

    /// <summary>Every collider the ray enters within the distance (infinite by default), nearest first.</summary>
    public void RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        if (direction == Vector2.Zero)
        {
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (InMask(c, layerMask) && c.OverlapPoint(origin)) results.Add(new RaycastHit2D(c, origin, 0));
            }
            return;
        }
        var dir = Vector2.Normalize(direction);
        int start = results.Count;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask)) continue;
            if (c.Raycast(origin, dir, distance) is { } t) results.Add(new RaycastHit2D(c, origin + dir * t, t));
        }
        results.Sort(start, results.Count - start, HitOrder.Instance);
    }

    private sealed class HitOrder : IComparer<RaycastHit2D>
    {
        public static readonly HitOrder Instance = new();
        public int Compare(RaycastHit2D a, RaycastHit2D b)
        {
            int c = a.Distance.CompareTo(b.Distance);
            return c != 0 ? c : a.Collider.PhysicsSequence.CompareTo(b.Collider.PhysicsSequence);
        }
    }

    internal void FixedStep(float step) => triggers.Step(colliders, step);

    internal void ProcessPointer() => pointer.Process();

    /// <summary>The collider or box a press at this world point goes to.</summary>
    internal LiveComponent? PointerHitTest(Vector2 world) => pointer.HitTest(world);

    internal LiveComponent? PointerPressed => pointer.Pressed;
}
