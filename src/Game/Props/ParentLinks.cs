using Engine;

namespace Game.Props;

/// <summary>
/// The parent links of a room's listed transforms: captured as indices into the list and put back
/// by re-parenting, keeping world position, rotation and scale.
/// </summary>
public static class ParentLinks
{
    public static serializationInfo[] Capture(IReadOnlyList<Transform?> all)
    {
        var links = new serializationInfo[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            var t = all[i];
            links[i] = t == null
                ? new serializationInfo(i, -1)
                : new serializationInfo(IndexOf(all, t), t.Parent == null ? -1 : IndexOf(all, t.Parent));
        }
        return links;
    }

    /// <summary>True when every index points into a list of <paramref name="count"/> entries (-1 allowed for a parent).</summary>
    public static bool Fit(serializationInfo[] links, int count)
    {
        if (links.Length != count) return false;
        foreach (var l in links)
            if (l.childIndex < 0 || l.childIndex >= count || l.parentIndex < -1 || l.parentIndex >= count) return false;
        return true;
    }

    /// <summary>
    /// Applies the links in list order. A link that would put an object under its own current
    /// descendant waits until the links after it have moved that descendant away; links that can
    /// never be applied (a cycle in a damaged file) are skipped with a log line.
    /// </summary>
    public static void Restore(IReadOnlyList<Transform?> all, serializationInfo[] links)
    {
        var pending = new List<int>(links.Length);
        for (int i = 0; i < links.Length; i++) pending.Add(i);
        while (pending.Count > 0)
        {
            int before = pending.Count;
            pending.RemoveAll(i => TryApply(all, links[i]));
            if (pending.Count == before)
            {
                Log.Warning($"Room file: {pending.Count} parent links form a cycle and were skipped");
                return;
            }
        }
    }

    private static bool TryApply(IReadOnlyList<Transform?> all, serializationInfo link)
    {
        var child = all[link.childIndex];
        if (child == null) return true;
        var parent = link.parentIndex < 0 ? null : all[link.parentIndex];
        if (link.parentIndex >= 0 && parent == null) return true;
        if (parent != null && parent.IsChildOf(child)) return false;
        child.SetParent(parent, worldPositionStays: true);
        return true;
    }

    private static int IndexOf(IReadOnlyList<Transform?> all, Transform t)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] == t) return i;
        return -1;
    }
}
