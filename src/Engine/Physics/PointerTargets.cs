using System.Numerics;
using System.Reflection;
using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// What a press could reach: the live colliders and tool boxes whose objects have a behaviour that
/// hears pointer events, and which of them a press at a world point would go to (the same rule as
/// the pointer events themselves).
/// </summary>
public static class PointerTargets
{
    private static readonly ConcurrentDictionary<Type, bool> listeners = new();
    private static readonly string[] Hooks = ["OnPointerDown", "OnPointerUp", "OnPointerTap"];

    /// <summary>Adds every live 2D collider and tool box whose object hears the pointer.</summary>
    public static void Collect(List<LiveComponent> results)
    {
        var world = Runtime.Current.Physics;
        // By index: the lists are read through interfaces, whose enumerators would be boxed every frame the scan runs.
        var colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (Hears(colliders[i].SceneObject)) results.Add(colliders[i]);
        var boxes = world.Boxes;
        for (int i = 0; i < boxes.Count; i++)
            if (Hears(boxes[i].SceneObject)) results.Add(boxes[i]);
    }

    /// <summary>The collider or box a press at this world point would go to, or null.</summary>
    public static LiveComponent? At(Vector2 world) => Runtime.Current.Physics.PointerHitTest(world);

    /// <summary>The collider or box the pointer is holding down now, or null.</summary>
    public static LiveComponent? Pressed => Runtime.Current.Physics.PointerPressed;

    /// <summary>The middle of a collider or box in world space.</summary>
    public static Vector2 Centre(LiveComponent c) => c switch
    {
        Collider2D c2 => Vec.XY(c2.Bounds.Center),
        BoxCollider b => Vec.XY(b.Transform.Position + Vector3.Transform(b.Center * b.Transform.LossyScale, b.Transform.Rotation)),
        _ => Vec.XY(c.Transform.Position),
    };

    /// <summary>Whether the object has a live behaviour that overrides a pointer hook.</summary>
    public static bool Hears(SceneObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour { Live: true } b && Listens(b.GetType())) return true;
        return false;
    }

    private static bool Listens(Type type) =>
        listeners.GetOrAdd(type, static t =>
        {
            const BindingFlags f = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            foreach (var name in Hooks)
                if (t.GetMethod(name, f, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour)) return true;
            return false;
        });
}
