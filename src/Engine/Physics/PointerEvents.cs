using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer events on colliders (2D colliders and 3D tool boxes). When several lie under the
/// pointer, the press goes to the one whose object is drawn in front (by its renderer's sorting
/// layer and order; then the nearer z; then the later one). Every live behaviour of that object
/// hears down, then drag every later frame while held (moved or not), then up; a tap follows
/// the up when the pointer is still over the same collider. Removing the pressed collider ends
/// the press with no up. A press that starts over the UI goes to no collider; behind an open
/// <see cref="PointerCapture"/>, only to colliders drawn in front of it. Then the
/// <see cref="PointerRoute"/>'s listeners hear it.
/// </summary>
internal sealed class PointerEvents
{
    private readonly Runtime runtime;
    private readonly PhysicsWorld world;
    private LiveComponent? pressed;

    public PointerEvents(Runtime runtime, PhysicsWorld world)
    {
        this.runtime = runtime;
        this.world = world;
    }

    /// <summary>The collider or box held down now, if any.</summary>
    public LiveComponent? Pressed => pressed;

    public void Forget(LiveComponent c)
    {
        if (pressed == c) pressed = null;
    }

    public void Process()
    {
        var input = runtime.Input;
        var cam = runtime.Cameras.Main;
        if (cam == null) { pressed = null; return; }
        var p = Vec.XY(cam.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0)));
        if (input.PointerPressed)
        {
            pressed = runtime.UI.IsPointerOverUI ? null : HitTest(p);
            if (pressed != null) Deliver(pressed.SceneObject, 0);
            if (!input.PointerReleased) return;
        }
        if (pressed == null) return;
        if (input.PointerReleased)
        {
            var target = pressed;
            pressed = null;
            Deliver(target.SceneObject, 2);
            if (target.IsLive && Contains(target, p)) Deliver(target.SceneObject, 3);
        }
        else if (input.PointerHeld)
        {
            Deliver(pressed.SceneObject, 1);
        }
    }

    private static bool Contains(LiveComponent c, Vector2 p) => c switch
    {
        Collider2D c2 => c2.OverlapPoint(p),
        BoxCollider b => b.ContainsXY(p),
        _ => false,
    };

    public LiveComponent? HitTest(Vector2 p)
    {
        LiveComponent? best = null;
        (int layer, int order, float z, int seq) bestKey = default;
        var cs = world.Colliders;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].OverlapPoint(p) && runtime.PointerRoute.MayTake(cs[i].SceneObject)) Consider(cs[i], cs[i].PhysicsSequence, ref best, ref bestKey);
        var bs = world.Boxes;
        for (int i = 0; i < bs.Count; i++)
            if (bs[i].ContainsXY(p) && runtime.PointerRoute.MayTake(bs[i].SceneObject)) Consider(bs[i], bs[i].PhysicsSequence, ref best, ref bestKey);
        return best;
    }

    private static void Consider(LiveComponent c, int seq, ref LiveComponent? best, ref (int layer, int order, float z, int seq) bestKey)
    {
        var key = DrawKey(c.SceneObject, seq);
        if (best == null || IsInFront(key, bestKey)) { best = c; bestKey = key; }
    }

    private static (int layer, int order, float z, int seq) DrawKey(SceneObject o, int seq)
    {
        var r = o.GetComponent<Renderer>() ?? o.GetComponentInChildren<Renderer>();
        return (r?.SortingLayerIndex ?? -1, r?.SortingOrder ?? int.MinValue, o.Transform.Position.Z, seq);
    }

    /// <summary>Whether <paramref name="a"/> is drawn behind <paramref name="b"/> (layer, order, then z; a tie is not behind).</summary>
    internal static bool IsBehind(SceneObject a, SceneObject b) => IsInFront(DrawKey(b, 0), DrawKey(a, 0));

    private static bool IsInFront((int layer, int order, float z, int seq) a, (int layer, int order, float z, int seq) b)
    {
        if (a.layer != b.layer) return a.layer > b.layer;
        if (a.order != b.order) return a.order > b.order;
        if (a.z != b.z) return a.z < b.z;
        return a.seq > b.seq;
    }

    private static void Deliver(SceneObject obj, int kind)
    {
        var cs = obj.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour { Live: true } b) continue;
            try
            {
                switch (kind)
                {
                    case 0: b.OnPointerDown(); break;
                    case 1: b.OnPointerDrag(); break;
                    case 2: b.OnPointerUp(); break;
                    default: b.OnPointerTap(); break;
                }
            }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }
}
