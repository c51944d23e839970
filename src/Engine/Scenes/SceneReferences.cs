/*
 * Fills component members by reflection. Fill takes the behaviour's marked members from a cache
 * keyed by its runtime type, skips those already holding a value, and searches the loaded scenes
 * for the member's declared type. A match is written back through Set; a miss leaves the member
 * null and logs a warning unless the attribute is optional.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Hands a behaviour, right before its create hook, the <see cref="FromSceneAttribute"/> members that are still unset.</summary>
internal static class SceneReferences
{
    // Read once per type: whether a member may stay unset is asked on every create that finds none.
    private static readonly ConcurrentDictionary<Type, (MemberInfo member, bool optional)[]> marked = new();

    public static void Fill(Behaviour behaviour, Lifecycle lifecycle)
    {
        foreach (var (member, optional) in Marked(behaviour.GetType()))
        {
            // A reference the scene file or template already bound wins over the search.
            if (Get(member, behaviour) != null) continue;
            var type = TypeOf(member);
            var found = FirstOf(type, lifecycle);
            if (found != null) Set(member, behaviour, found);
            else if (!optional) Log.Warning($"{SceneError.PathOf(behaviour.SceneObject)}: {behaviour.GetType().Name}.{member.Name} found no {type.Name} in the scene.");
        }
    }

    /// <summary>The first component of the type on an active object, in hierarchy order, the active scene first.</summary>
    private static Component? FirstOf(Type type, Lifecycle lifecycle)
    {
        foreach (var scene in lifecycle.LoadedScenes())
            foreach (var root in scene.Roots)
                if (FirstIn(root, type) is { } c) return c;
        return null;
    }

    /// <summary>
    /// Depth first, the object before its children: a match under the first child beats one on the
    /// second child itself. An inactive object ends the search of its whole subtree, since nothing
    /// below it is active in the hierarchy.
    /// </summary>
    private static Component? FirstIn(SceneObject o, Type type)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.GetComponent(type) is { } c) return c;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (FirstIn(t.GetChild(i).SceneObject, type) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Fields come before properties. A marked member that is not public, not a component type or
    /// has no setter is left out without a message.
    /// </summary>
    private static (MemberInfo member, bool optional)[] Marked(Type type) => marked.GetOrAdd(type, static t =>
    [
        .. t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.IsDefined(typeof(FromSceneAttribute)) && IsComponent(f.FieldType)).Select(Entry),
        .. t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.IsDefined(typeof(FromSceneAttribute)) && p.CanWrite && IsComponent(p.PropertyType)).Select(Entry),
    ]);

    /// <summary>
    /// The attribute cannot be null here, because Marked passes on only members where it is
    /// defined.
    /// </summary>
    private static (MemberInfo, bool) Entry(MemberInfo m) => (m, m.GetCustomAttribute<FromSceneAttribute>()!.Optional);

    private static bool IsComponent(Type t) => typeof(Component).IsAssignableFrom(t);

    private static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Get(MemberInfo m, object o) => m is FieldInfo f ? f.GetValue(o) : ((PropertyInfo)m).GetValue(o);

    private static void Set(MemberInfo m, object o, object? v)
    {
        if (m is FieldInfo f) f.SetValue(o, v);
        else ((PropertyInfo)m).SetValue(o, v);
    }
}
