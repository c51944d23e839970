namespace Engine;

/// <summary>
/// Resolves object paths of scene files: "/Room/Table" from the scene root (the active scene,
/// then the persistent one), "Child/Grandchild" or "../Sibling" from the object holding the value
/// (".." above a root object reaches the other roots of its scene). Inactive objects are found too.
/// </summary>
internal static class ObjectPaths
{
    public static SceneObject? Resolve(string path, SceneObject holder)
    {
        if (path.Length == 0) return null;
        if (path[0] == '/')
        {
            var scenes = holder.Runtime.Scenes;
            return Walk(null, scenes.ActiveScene, path) ?? Walk(null, scenes.PersistentScene, path);
        }
        return Walk(holder.Transform, holder.Scene, path);
    }

    /// <summary>Follows the segments from a transform, or from the scene root when it is null.</summary>
    private static SceneObject? Walk(Transform? at, Scene scene, string path)
    {
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                if (at == null) return null;
                at = at.Parent;
                continue;
            }
            at = at == null ? Root(scene, part) : at.Find(part);
            if (at == null) return null;
        }
        return at?.SceneObject;
    }

    private static Transform? Root(Scene scene, string name)
    {
        foreach (var r in scene.Roots)
            if (!r.IsDestroyed && r.Name == name) return r.Transform;
        return null;
    }
}
