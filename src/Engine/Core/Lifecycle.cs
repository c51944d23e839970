/*
 * Turns changes in activation, enabling and attachment into hook calls, by comparing what each
 * component should be now with the flags it already carries. Those changes meet in
 * RefreshComponent, which can be called again at no cost when nothing has changed. Behaviours that
 * go live are queued for their start and, if they override the update hook, placed in a list
 * sorted by run order. A frame is meant to call RunPendingStarts, then RunUpdates, then
 * EndOfFrame, which carries out the destructions marked earlier. Scene builds are bracketed by
 * Suspend and Resume, so hooks wait until the objects exist. Flags are set before the hook they
 * belong to, because hooks may re-enter this code.
 */
namespace Engine;

/// <summary>
/// Runs the hooks of behaviours and keeps engine components registered while they are live.
/// Destruction is deferred to the end of the frame; lookups skip what is marked for it.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime runtime;
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    /// <summary>
    /// A behaviour keeps its slot while disabled and is skipped there. Destroyed ones become null
    /// holes, so indices do not shift during a pass.
    /// </summary>
    private readonly List<Behaviour?> updaters = new();
    /// <summary>
    /// Mirrors the non-null entries of updaters, so enabling a behaviour again does not insert it
    /// twice.
    /// </summary>
    private readonly HashSet<Behaviour> inUpdaters = new();
    private readonly List<SceneObject> destroyObjects = new();
    private readonly List<Component> destroyComponents = new();
    /// <summary>
    /// The due time is in scaled clock seconds, so these waits follow the game's time scale.
    /// </summary>
    private readonly List<(SceneObject obj, double at)> delayedDestroys = new();
    /// <summary>
    /// Used as a stack by nested RefreshTree calls: each appends its components, then removes just
    /// its own range.
    /// </summary>
    private readonly List<Component> scratch = new();
    /// <summary>
    /// A depth rather than a flag, so builds may nest; only the outermost Resume refreshes the
    /// scene.
    /// </summary>
    private int suspended;
    private int enableSequence;
    private int updaterHoles;
    /// <summary>
    /// List.Sort is not stable, so the enable sequence decides ties. Run order -10 enabled ninth
    /// starts before run order 0 enabled fifth; with equal run orders the fifth goes first.
    /// </summary>
    private static readonly Comparison<Behaviour> StartOrder = (a, b) =>
    {
        int c = MethodCache.RunOrder(a.GetType()).CompareTo(MethodCache.RunOrder(b.GetType()));
        return c != 0 ? c : a.EnableSequence.CompareTo(b.EnableSequence);
    };

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public void Suspend() => suspended++;

    /// <summary>Ends a scene build: creates and enables every behaviour of the scene in hierarchy order.</summary>
    public void Resume(Scene? scene)
    {
        if (--suspended > 0 || scene == null) return;
        // Copied because the hooks run below may add or remove roots.
        var roots = scene.Roots.ToArray();
        foreach (var r in roots) RefreshTree(r);
    }

    /// <summary>
    /// Required components go in first, so they exist before this one's hooks run. During a build
    /// OnAttached still runs at once, while the refresh is left to Resume.
    /// </summary>
    public void ComponentAdded(Component c)
    {
        AddRequired(c);
        c.OnAttached();
        if (suspended == 0) RefreshComponent(c);
    }

    private static void AddRequired(Component c)
    {
        foreach (var type in MethodCache.RequiredComponents(c.GetType()))
            if (c.SceneObject.GetComponent(type) == null)
                c.SceneObject.AddComponentBefore((Component)Activator.CreateInstance(type)!, c);
    }

    public void HierarchyActivationChanged(SceneObject obj)
    {
        // The whole subtree's flags are updated before any hook runs, so a hook that looks at a
        // relative sees the new state.
        UpdateActiveCache(obj);
        if (suspended == 0) RefreshTree(obj);
    }

    /// <summary>
    /// Goes from parent to child, because each flag combines the object's own switch with its
    /// parent's result: a child switched on under an inactive parent gets false.
    /// </summary>
    private static void UpdateActiveCache(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        obj.ActiveInHierarchyCache = obj.ActiveSelf && (parent == null || parent.SceneObject.ActiveInHierarchy);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) UpdateActiveCache(t.GetChild(i).SceneObject);
    }

    private void RefreshTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // A hook may refresh another tree in the middle of this loop. With three components here
        // at 0..2, the nested call uses 3 and up and trims back to 3, leaving this range intact.
        int start = scratch.Count;
        scratch.AddRange(obj.Components);
        int end = scratch.Count;
        for (int i = start; i < end; i++) RefreshComponent(scratch[i]);
        scratch.RemoveRange(start, end - start);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) RefreshTree(t.GetChild(i).SceneObject);
    }

    public void RefreshComponent(Component c)
    {
        if (c.IsDestroyed || !c.IsAttached) return;
        if (c is Behaviour b) { RefreshBehaviour(b); return; }
        bool live = c.IsActiveAndEnabled;
        if (c is LiveComponent lc && lc.IsLive != live)
        {
            lc.IsLive = live;
            LiveChanged(c, live);
        }
    }

    private void RefreshBehaviour(Behaviour b)
    {
        bool objActive = b.SceneObject.ActiveInHierarchy;
        if (objActive && !b.Created)
        {
            // Set before the call, so a refresh made from inside OnCreate cannot run it again; an
            // OnCreate that throws is not retried either.
            b.Created = true;
            SceneReferences.Fill(b, this);
            Call(b, static x => x.OnCreate());
            if (b.IsDestroyed) return;
            // Read again because OnCreate may have switched the object off, in which case OnEnable
            // must not follow.
            objActive = b.SceneObject.ActiveInHierarchy;
        }
        bool want = objActive && b.Enabled && !b.IsDestroyed;
        if (want && !b.Live)
        {
            b.Live = true;
            b.EnableSequence = ++enableSequence;
            // A behaviour disabled and enabled again before its start may still be queued, hence
            // the check.
            if (!b.Started && !pendingStarts.Contains(b)) pendingStarts.Add(b);
            if (MethodCache.OverridesUpdate(b.GetType()) && inUpdaters.Add(b)) InsertUpdater(b);
            Call(b, static x => x.OnEnable());
        }
        else if (!want && b.Live)
        {
            b.Live = false;
            // Routines end here, but delayed calls are left running; they are cancelled only in
            // FinishComponent.
            runtime.Routines.StopAll(b);
            Call(b, static x => x.OnDisable());
        }
    }

    /// <summary>
    /// Walks back from the end past higher run orders, so equal ones keep their order of arrival:
    /// adding 0 to 0, 0, 10 puts it at index 2.
    /// </summary>
    private void InsertUpdater(Behaviour b)
    {
        int order = MethodCache.RunOrder(b.GetType());
        int i = updaters.Count;
        while (i > 0)
        {
            var prev = updaters[i - 1];
            if (prev == null || MethodCache.RunOrder(prev.GetType()) <= order) break;
            i--;
        }
        updaters.Insert(i, b);
    }

    /// <summary>First-frame steps of everything enabled since the last call, by run order then enable order.</summary>
    public void RunPendingStarts()
    {
        // An OnStart may enable further behaviours. They land in pendingStarts while the batch is
        // being walked, and the next round starts them within this same call.
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            if (startBatch.Count > 1) startBatch.Sort(StartOrder);
            for (int i = 0; i < startBatch.Count; i++) StartIfDue(startBatch[i]);
        }
        startBatch.Clear();
    }

    private void StartIfDue(Behaviour b)
    {
        // One disabled before its turn is dropped with Started still false, so enabling it later
        // queues it again.
        if (b.Started || !b.Live || b.IsDestroyed) return;
        b.Started = true;
        Call(b, static x => x.OnStart());
    }

    public void RunUpdates()
    {
        // Taken once: an updater appended at the end by a hook lies beyond it and waits for the
        // next call.
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (b == null) continue;
            if (b.IsDestroyed) { updaters[i] = null; inUpdaters.Remove(b); updaterHoles++; continue; }
            if (!b.Live) continue;
            // Enabled since the last run of pending starts, so it starts here, ahead of its first
            // update. OnStart may disable it, so Live is checked again.
            if (!b.Started) { pendingStarts.Remove(b); StartIfDue(b); if (!b.Live) continue; }
            Call(b, static x => x.OnUpdate());
        }
        // Compacts only after the pass, when no index is in use, and only when it pays: 40 holes
        // among 120 entries are removed, 40 among 200 are kept.
        if (updaterHoles > 32 && updaterHoles > updaters.Count / 4)
        {
            updaters.RemoveAll(static x => x == null);
            updaterHoles = 0;
        }
    }

    // ---- destruction ----

    public void MarkForDestroy(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        // A delayed request does not set IsPendingDestroy, so lookups still find the object until
        // it falls due.
        if (delay > 0) { delayedDestroys.Add((obj, runtime.Clock.ScaledTime + delay)); return; }
        if (obj.IsPendingDestroy) return;
        obj.IsPendingDestroy = true;
        destroyObjects.Add(obj);
    }

    public void MarkForDestroy(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("a transform cannot be destroyed; destroy its object");
        if (c.IsDestroyed || c.IsPendingDestroy) return;
        c.IsPendingDestroy = true;
        destroyComponents.Add(c);
    }

    /// <summary>The end of the frame: runs the destructions requested during it.</summary>
    public void EndOfFrame()
    {
        // Runs backwards so RemoveAt skips nothing. Due objects join destroyObjects and go in this
        // same call; the small tolerance absorbs rounding in the summed times.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > runtime.Clock.ScaledTime + 1e-7) continue;
            MarkForDestroy(delayedDestroys[i].obj, 0);
            delayedDestroys.RemoveAt(i);
        }
        for (int i = 0; i < destroyComponents.Count; i++) DestroyComponentNow(destroyComponents[i]);
        destroyComponents.Clear();
        // Count is read on each pass, so objects marked by hooks running here are destroyed in
        // this call too. A component marked during this loop waits for the next one.
        for (int i = 0; i < destroyObjects.Count; i++) DestroyNow(destroyObjects[i]);
        destroyObjects.Clear();
    }

    /// <summary>Disables every behaviour of a tree (scene unload runs this before destroying).</summary>
    public void DisableTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Cleared before the hooks, so a refresh they trigger cannot make this object's behaviours
        // live again.
        obj.ActiveInHierarchyCache = false;
        foreach (var c in obj.Components.ToArray())
        {
            if (c is Behaviour { Live: true } b)
            {
                b.Live = false;
                runtime.Routines.StopAll(b);
                Call(b, static x => x.OnDisable());
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).SceneObject);
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Every OnDisable in the tree runs before the first OnDestroy, so a behaviour being
        // disabled can still reach relatives that are not yet destroyed.
        DisableTree(obj);
        DestroyTree(obj);
        var t = obj.Transform;
        if (t.Parent != null) t.Parent.ChildList.Remove(t);
        else obj.Scene.RemoveRoot(obj);
    }

    /// <summary>
    /// Children finish before their parent's own components. Only the top object is unlinked from
    /// its parent or scene, by DestroyNow.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var t = obj.Transform;
        foreach (var child in t.ChildList.ToArray()) DestroyTree(child.SceneObject);
        foreach (var c in obj.Components.ToArray()) FinishComponent(c);
        obj.IsDestroyed = true;
        t.DetachAllChildrenRaw();
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour { Live: true } b)
        {
            b.Live = false;
            runtime.Routines.StopAll(b);
            Call(b, static x => x.OnDisable());
        }
        FinishComponent(c);
        c.SceneObject.RemoveComponentRaw(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // Repeated although disabling already did it, since OnDisable may have started a new
            // routine.
            runtime.Routines.StopAll(b);
            runtime.DelayedCalls.Cancel(b, null);
            // OnDestroy pairs with OnCreate: a behaviour whose object was never active gets
            // neither.
            if (b.Created) Call(b, static x => x.OnDestroy());
        }
        if (c is LiveComponent { IsLive: true } lc)
        {
            lc.IsLive = false;
            LiveChanged(c, false);
        }
        // Set after OnDestroy and the live change, so those still see the component as not
        // destroyed, but before OnDetached.
        c.IsDestroyed = true;
        c.IsPendingDestroy = true;
        Detached(c);
    }

    // ---- finders ----

    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/')) return FindByPath(nameOrPath);
        // By index: behaviours find things by name every frame of a drag, and an interface's enumerator would be boxed.
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
                if (FindActive(roots[i], nameOrPath) is { } f) return f;
        }
        return null;
    }

    /// <summary>
    /// Depth first, a parent before its children. An inactive or marked object hides its whole
    /// subtree from the search.
    /// </summary>
    private static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy || o.IsPendingDestroy) return null;
        if (o.Name == name) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindActive(t.GetChild(i).SceneObject, name);
            if (f != null) return f;
        }
        return null;
    }

    private SceneObject? FindByPath(string path)
    {
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var r = roots[i];
                if (r.Name != rootName) continue;
                // If the rest of the path is missing under this root, the loop goes on to other
                // roots of the same name. A path such as "/Table" has no rest and means the root
                // itself.
                var t = slash < 0 ? r.Transform : r.Transform.Find(trimmed[(slash + 1)..]);
                if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        var all = FindAllWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills the caller's list (cleared first): nothing is allocated once it has grown to fit.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) CollectTag(roots[i], tag, results);
        }
    }

    private static void CollectTag(SceneObject o, string tag, List<SceneObject> list)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag && !o.IsPendingDestroy) list.Add(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectTag(t.GetChild(i).SceneObject, tag, list);
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list.ToArray();
    }

    /// <summary>Fills the caller's list (cleared first): nothing is allocated once it has grown to fit.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results);
        }
    }

    /// <summary>
    /// One shared array, rewritten by each LoadedScenes call, so callers should walk it at once and
    /// not keep it.
    /// </summary>
    private readonly Scene[] loadedScenes = new Scene[2];

    /// <summary>The active scene, then the persistent one; reused so lookups allocate no iterator.</summary>
    public Scene[] LoadedScenes()
    {
        loadedScenes[0] = runtime.Scenes.ActiveScene;
        loadedScenes[1] = runtime.Scenes.PersistentScene;
        return loadedScenes;
    }

    // ---- calling hooks ----

    private static void Call(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) { Log.Exception(e, b); }
    }

    // Called directly rather than through a closure: objects shown and hidden in play allocate nothing.
    private static void LiveChanged(Component c, bool live)
    {
        try { c.OnLiveChanged(live); }
        catch (Exception e) { Log.Exception(e, c); }
    }

    private static void Detached(Component c)
    {
        try { c.OnDetached(); }
        catch (Exception e) { Log.Exception(e, c); }
    }
}
