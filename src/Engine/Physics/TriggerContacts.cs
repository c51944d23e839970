/*
 * Compares the overlapping pairs of this step with those of the last one and reports the
 * difference as enter, stay or exit. Step gathers listeners, finds pairs, turns them into a list
 * of events, delivers each to both sides, then swaps the two dictionaries so that the current
 * pairs become the previous ones. The lists and dictionaries are reused between steps, so each is
 * cleared before it is filled.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Trigger enter / stay / exit, once per fixed step, between colliders moved by their transforms.
/// Only pairs with a listening behaviour on one side are tested. Both sides hear every contact in
/// the same step, even when the first handler destroys a collider (destruction is deferred).
/// A contact ends, with an exit, when a collider is disabled, hidden or destroyed.
/// </summary>
internal sealed class TriggerContacts
{
    private Dictionary<long, (Collider2D a, Collider2D b)> previous = new();
    private Dictionary<long, (Collider2D a, Collider2D b)> currentPairs = new();
    /// <summary>
    /// Colliders whose object has a behaviour type that handles triggers; the outer loop runs over
    /// these alone.
    /// </summary>
    private readonly List<Collider2D> listeners = new();
    private readonly List<Vector2> polyA = new();
    private readonly List<Vector2> polyB = new();
    private readonly List<(Collider2D a, Collider2D b, int kind)> events = new();

    public void Step(List<Collider2D> colliders, float step)
    {
        listeners.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (HasListener(colliders[i].SceneObject)) listeners.Add(colliders[i]);
        currentPairs.Clear();
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            for (int j = 0; j < colliders.Count; j++)
            {
                var o = colliders[j];
                // Skips the collider itself, its siblings on the same object, and pairs where
                // neither side is a trigger.
                if (o == l || o.SceneObject == l.SceneObject || !(l.IsTrigger || o.IsTrigger)) continue;
                // Ordering by sequence gives a pair one key whichever side listens.
                var (a, b) = l.PhysicsSequence < o.PhysicsSequence ? (l, o) : (o, l);
                // The lower sequence fills the high 32 bits: 3 and 7 give 3·2^32 + 7 =
                // 12884901895.
                long key = ((long)a.PhysicsSequence << 32) | (uint)b.PhysicsSequence;
                // When both sides listen the pair comes up twice; the key check drops the repeat
                // before the costlier overlap test.
                if (currentPairs.ContainsKey(key) || !Overlap(a, b)) continue;
                currentPairs[key] = (a, b);
            }
        }
        // Events are complete before any handler runs, so handlers that add or remove colliders
        // cannot disturb the loops above.
        events.Clear();
        foreach (var kv in currentPairs)
            events.Add((kv.Value.a, kv.Value.b, previous.ContainsKey(kv.Key) ? 1 : 0));
        // A pair missing now has moved apart or lost a collider from the live list; either way it
        // exits.
        foreach (var kv in previous)
            if (!currentPairs.ContainsKey(kv.Key)) events.Add((kv.Value.a, kv.Value.b, 2));
        for (int i = 0; i < events.Count; i++)
        {
            var (a, b, kind) = events[i];
            Deliver(a, b, kind);
            Deliver(b, a, kind);
        }
        (previous, currentPairs) = (currentPairs, previous);
    }

    /// <summary>
    /// Judges by type only; whether the behaviour is live is checked at delivery.
    /// </summary>
    private static bool HasListener(SceneObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b && MethodCache.HandlesTriggers(b.GetType())) return true;
        return false;
    }

    private static void Deliver(Collider2D self, Collider2D other, int kind)
    {
        // A collider destroyed by an earlier handler hears no enter or stay, but may still hear an
        // exit.
        if (self.IsDestroyed && kind != 2) return;
        var cs = self.SceneObject.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour { Live: true } b) continue;
            try
            {
                switch (kind)
                {
                    case 0: b.OnTriggerEnter(other); break;
                    case 1: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    private bool Overlap(Collider2D a, Collider2D b)
    {
        // The cheap bounds test spares most distant pairs the building of polygons.
        if (!a.Bounds.Intersects2D(b.Bounds)) return false;
        polyA.Clear();
        polyB.Clear();
        bool pa = a.GetWorldPolygon(polyA);
        bool pb = b.GetWorldPolygon(polyB);
        // GetWorldPolygon returning false is taken to mean a circle, so another collider type that
        // returns false would fail these casts.
        if (!pa && !pb)
        {
            var ca = (CircleCollider2D)a;
            var cb = (CircleCollider2D)b;
            return cb.OverlapCircle(ca.WorldCentre, ca.WorldRadius);
        }
        if (!pa) return b.OverlapCircle(((CircleCollider2D)a).WorldCentre, ((CircleCollider2D)a).WorldRadius);
        if (!pb) return a.OverlapCircle(((CircleCollider2D)b).WorldCentre, ((CircleCollider2D)b).WorldRadius);
        return Geometry2D.PolygonsOverlap(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(polyA),
                                          System.Runtime.InteropServices.CollectionsMarshal.AsSpan(polyB));
    }
}
