namespace Engine;

/// <summary>
/// Object references of one build (a scene, or one template copy), resolved after every object
/// exists so that forward references work. A later value for the same member of the same
/// component (a template override) cancels what an earlier one left pending.
/// </summary>
internal sealed class DeferredBindings
{
    private sealed class Group
    {
        public bool Cancelled;
    }

    private readonly record struct Pending(Group? Group, Action Resolve);

    private readonly List<Pending> pending = new();
    private readonly Dictionary<(object, string), Group> groups = new();
    private Group? current;

    /// <summary>Starts the value of one member; what an earlier value of it left pending is dropped.</summary>
    public void BeginMember(object owner, string member)
    {
        if (groups.TryGetValue((owner, member), out var old)) old.Cancelled = true;
        current = new Group();
        groups[(owner, member)] = current;
    }

    public void EndMember() => current = null;

    public void Add(Action resolve) => pending.Add(new Pending(current, resolve));

    public int Count => pending.Count;

    /// <summary>Runs the pending resolutions in the order they were added.</summary>
    public void ResolveAll()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Group is { Cancelled: true }) continue;
            try { p.Resolve(); }
            catch (Exception e) { Log.Exception(e); }
        }
        pending.Clear();
        groups.Clear();
    }
}
