namespace Engine;

/// <summary>
/// A node of the scene graph: a name, a tag, a physics layer, an activation flag and an ordered
/// list of components, the first of which is always its <see cref="Transform"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics layer index (see <see cref="ProjectSettings.LayerNames"/>).</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Runtime Runtime { get; }
    /// <summary>The scene this object belongs to; the persistent scene for objects that survive loads.</summary>
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from the moment it is marked for destruction until the end of the frame.</summary>
    public bool IsPendingDestroy { get; internal set; }
    internal bool ActiveInHierarchyCache = true;
    internal int CreationSequence;

    public SceneObject(string name, Transform? parent = null) : this(Runtime.Current, name, parent) { }

    internal SceneObject(Runtime runtime, string name, Transform? parent)
    {
        Runtime = runtime;
        Name = name;
        CreationSequence = runtime.NextSequence();
        Transform = new Transform();
        Transform.Bind(this);
        components.Add(Transform);
        Scene = runtime.Scenes.ActiveScene;
        if (parent != null)
        {
            Transform.SetParentRaw(parent);
            Scene = parent.SceneObject.Scene;
        }
        else
        {
            Scene.AddRoot(this);
        }
        ActiveInHierarchyCache = parent == null || parent.SceneObject.ActiveInHierarchy;
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    public string LayerName => ProjectSettings.Current.LayerName(Layer);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        Runtime.Lifecycle.HierarchyActivationChanged(this);
    }

    /// <summary>Components in order of addition; the transform comes first.</summary>
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    public Component AddComponent(Component component)
    {
        component.Bind(this);
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentRaw(Component c) => components.Remove(c);

    /// <summary>Adds a required component just ahead of the one that needs it.</summary>
    internal void AddComponentBefore(Component required, Component dependent)
    {
        required.Bind(this);
        components.Insert(Math.Max(1, components.IndexOf(dependent)), required);
        Runtime.Lifecycle.ComponentAdded(required);
    }

    /// <summary>A copy of a live object with its children and components, placed in the world, activated after copying.</summary>
    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        SceneObjectCloner.Clone(original, position, rotation, parent);

    public static SceneObject Instantiate(SceneObject original) =>
        SceneObjectCloner.Clone(original, original.Transform.Position, original.Transform.Rotation, null);

    /// <summary>First live component assignable to T, in order of addition; skips those marked for destruction.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsPendingDestroy) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (type.IsInstanceOfType(c) && !c.IsPendingDestroy) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsPendingDestroy) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// Components of this object and its descendants in hierarchy order (self first, then children
    /// depth-first in sibling order). Inactive objects are skipped unless <paramref name="includeInactive"/>.
    /// Components that are disabled are still returned: callers check <see cref="Component.Enabled"/>.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls every public or private instance method of that name (no argument, or one argument) on this object's behaviours.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsPendingDestroy) MethodCache.Invoke(b, method, argument);
    }

    // ---- static finders, over every loaded scene including the persistent one ----

    /// <summary>The first active object with that name, in hierarchy order of the loaded scenes; a path "A/B" finds by path.</summary>
    public static SceneObject? Find(string nameOrPath) => Runtime.Current.Lifecycle.Find(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => Runtime.Current.Lifecycle.FindWithTag(tag);

    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Current.Lifecycle.FindAllWithTag(tag);

    /// <summary>As <see cref="FindAllWithTag(string)"/>, into a list the caller keeps (cleared first), for lookups made every frame.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results) => Runtime.Current.Lifecycle.FindAllWithTag(tag, results);

    /// <summary>Every component of that type on active objects (enabled or not), in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.Lifecycle.FindObjectsOfType<T>();

    /// <summary>As <see cref="FindObjectsOfType{T}()"/>, into a list the caller keeps (cleared first), for lookups made every frame.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class => Runtime.Current.Lifecycle.FindObjectsOfType(results);

    public static T? FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Marks the object (and its children) for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj != null) obj.Runtime.Lifecycle.MarkForDestroy(obj, 0);
    }

    /// <summary>Destroys after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay)
    {
        if (obj != null) obj.Runtime.Lifecycle.MarkForDestroy(obj, delay);
    }

    public static void Destroy(Component? c)
    {
        if (c != null) c.SceneObject.Runtime.Lifecycle.MarkForDestroy(c);
    }

    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj != null) obj.Runtime.Lifecycle.DestroyNow(obj);
    }

    public static void DestroyImmediate(Component? c)
    {
        if (c != null) c.SceneObject.Runtime.Lifecycle.DestroyComponentNow(c);
    }

    /// <summary>Moves a root object into the persistent scene so that it survives scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Runtime.Scenes.MakePersistent(obj);

    public override string ToString() => Transform.Path;
}
