/*
 * Builds the copy behind SceneObject.Instantiate in two passes while the lifecycle is suspended.
 * CopyTree first creates the objects and their components and records each source with its
 * counterpart in a map; CopyMembers then fills the components, and Remap looks references up in
 * that map. Filling waits until the tree is complete because a component may refer to one that is
 * created after it. The reflected member lists are cached per type for all calls.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a live object with its children and components. Public fields and public settable
/// properties are copied; references into the copied tree point at the copies, other references
/// are shared; arrays and lists are copied so the copy does not share them. Hooks run after the
/// whole copy is built, as with a scene load.
/// </summary>
internal static class SceneObjectCloner
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    /// <summary>
    /// Shared by runtimes that may run on different threads, so MembersOf reads and writes it only
    /// under a lock.
    /// </summary>
    private static readonly Dictionary<Type, (FieldInfo[] fields, PropertyInfo[] props)> members = new();

    public static SceneObject Clone(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var runtime = original.Runtime;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        runtime.Lifecycle.Suspend();
        SceneObject copy;
        try
        {
            copy = CopyTree(original, parent, map);
            // The world setters go through the parent and replace the local position and rotation
            // that CopyTree took from the original; the local scale stays as copied.
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            // Transforms are left out because copying their properties would overwrite the
            // placement just set.
            foreach (var (from, to) in map.ToArray())
                if (from is Component src && src is not Transform) CopyMembers(src, (Component)to, map);
        }
        finally
        {
            // Runs on failure too, so an exception while copying does not leave the lifecycle
            // suspended.
            runtime.Lifecycle.Resume(null);
        }
        runtime.Lifecycle.HierarchyActivationChanged(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject src, Transform? parent, Dictionary<object, object> map)
    {
        var o = new SceneObject(src.Runtime, src.Name, parent) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) o.SetActive(false);
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        o.Transform.LocalRotation = src.Transform.LocalRotation;
        o.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = o;
        map[src.Transform] = o.Transform;
        foreach (var c in src.Components)
        {
            // A component marked for destruction gets no copy and no map entry, so references to
            // it keep pointing at the original.
            if (c is Transform || c.IsPendingDestroy) continue;
            var n = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = n;
            o.AddComponent(n);
        }
        for (int i = 0; i < src.Transform.ChildCount; i++) CopyTree(src.Transform.GetChild(i).SceneObject, o.Transform, map);
        return o;
    }

    private static void CopyMembers(Component src, Component dst, Dictionary<object, object> map)
    {
        var (fields, props) = MembersOf(src.GetType());
        foreach (var f in fields)
            if (!f.IsInitOnly) f.SetValue(dst, Remap(f.GetValue(src), map));
        foreach (var p in props)
        {
            // A getter or setter that throws skips this property only; the rest are still copied.
            try { p.SetValue(dst, Remap(p.GetValue(src), map)); }
            catch (TargetInvocationException) { }
        }
    }

    private static (FieldInfo[], PropertyInfo[]) MembersOf(Type t)
    {
        lock (members)
        {
            if (members.TryGetValue(t, out var m)) return m;
            var props = t.GetProperties(Public)
                .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && p.GetCustomAttribute<SkipCopyAttribute>() == null)
                .ToArray();
            m = (t.GetFields(Public), props);
            members[t] = m;
            return m;
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            // Elements are remapped one by one: an array holding a child of the original and an
            // outside object becomes a new array with the child's copy and the same outside
            // object.
            case Array a:
                var arr = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                for (int i = 0; i < a.Length; i++) arr.SetValue(Remap(a.GetValue(i), map), i);
                return arr;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            // Other class instances, such as dictionaries, stay shared with the original.
            default: return value;
        }
    }
}
