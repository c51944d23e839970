/*
 * Makes a free-standing copy under an inactive root, then switches the root on. CopyTree builds
 * objects and components from the top down, filling a map from each source to its copy and a list
 * of component pairs. CopyValues then takes the pairs in turn and uses Remap to redirect
 * references to mapped objects. This waits for the finished tree, so a reference to a later
 * sibling already has its map entry.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a template object: its children and components, parentless, at the template's world
/// position and rotation, activated after copying. Public fields and public read-write
/// properties are copied; references into the template's own tree point into the copy.
/// </summary>
public static class Templates
{
    public static SceneObject Instantiate(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var root = new SceneObject(template.Runtime, template.Name, null);
        // Built inactive so that no hook runs before every value is in place.
        root.SetActive(false);
        CopyTree(template, root, map, pairs);
        // World values replace the root's local ones, but the scale stays local: a template of
        // local scale 1 under a parent of scale 2 gives a copy of scale 1.
        root.Transform.Position = template.Transform.Position;
        root.Transform.Rotation = template.Transform.Rotation;
        foreach (var (from, to) in pairs) CopyValues(from, to, map);
        // The root ends up active even when the template itself is inactive; children keep their
        // own flags.
        root.SetActive(true);
        return root;
    }

    private static void CopyTree(SceneObject from, SceneObject to, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        map[from] = to;
        map[from.Transform] = to.Transform;
        to.Transform.LocalPosition = from.Transform.LocalPosition;
        to.Transform.LocalRotation = from.Transform.LocalRotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
        foreach (var c in from.Components)
        {
            if (c is Transform || c.IsPendingDestroy) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            // Carried over here because the property walk in CopyValues stops before Component,
            // and set ahead of AddComponent so that the lifecycle is told of the component with
            // its final flag.
            copy.Enabled = c.Enabled;
            to.AddComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        for (int i = 0; i < from.Transform.ChildCount; i++)
        {
            var child = from.Transform.GetChild(i).SceneObject;
            var childCopy = new SceneObject(to.Runtime, child.Name, to.Transform);
            childCopy.SetActive(child.ActiveSelf);
            CopyTree(child, childCopy, map, pairs);
        }
    }

    private static void CopyValues(Component from, Component to, Dictionary<object, object> map)
    {
        var type = from.GetType();
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly) f.SetValue(to, Remap(f.GetValue(from), map));
        // Goes up one class at a time with DeclaredOnly, so that properties declared by the
        // engine's base classes are not copied.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(LiveComponent); t = t.BaseType)
        {
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetSetMethod() == null || p.GetGetMethod() == null) continue;
                p.SetValue(to, Remap(p.GetValue(from), map));
            }
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        // Only arrays of scene objects or of Component subclasses are rebuilt; other arrays, and
        // lists, are returned as they are and stay shared with the template.
        if (value is Array array && (array.GetType().GetElementType()!.IsSubclassOf(typeof(Component)) || array.GetType().GetElementType() == typeof(SceneObject)))
        {
            var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
            return copy;
        }
        return value;
    }
}
