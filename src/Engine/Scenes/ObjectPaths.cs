namespace Engine;

/// <summary>
/// Resolves object paths of scene files: "/Room/Table" from the scene root (the active scene,
/// then the persistent one), "Child/Grandchild" or "../Sibling" from the object holding the value.
/// Inactive objects are found too.
/// </summary>
internal static class ObjectPaths
{
    public static SceneObject? Resolve(string path, SceneObject holder)
    {
        if (path.Length == 0) return null;
        if (path[0] != '/') return holder.Transform.Find(path)?.SceneObject;
        var trimmed = path.AsSpan(1);
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var rest = slash < 0 ? "" : trimmed[(slash + 1)..].ToString();
        var scenes = holder.Runtime.Scenes;
        return FindIn(scenes.ActiveScene, rootName, rest) ?? FindIn(scenes.PersistentScene, rootName, rest);
    }

    private static SceneObject? FindIn(Scene scene, ReadOnlySpan<char> rootName, string rest)
    {
        foreach (var r in scene.Roots)
        {
            if (r.IsDestroyed || !rootName.SequenceEqual(r.Name)) continue;
            var t = r.Transform.Find(rest);
            if (t != null) return t.SceneObject;
        }
        return null;
    }
}
