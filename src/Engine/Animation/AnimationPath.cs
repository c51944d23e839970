namespace Engine;

/// <summary>Finds the object a curve drives by its path of child names below the animator, without allocating.</summary>
internal static class AnimationPath
{
    /// <summary>"" is the animator's own object; "SpriteMeshes/LeftArm_2" walks child names, inactive ones included.</summary>
    public static Transform? Find(Transform root, string path)
    {
        var t = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var c = t.GetChild(i);
                if (part.SequenceEqual(c.SceneObject.Name)) { next = c; break; }
            }
            if (next == null) return null;
            t = next;
        }
        return t;
    }
}
