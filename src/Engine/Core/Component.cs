namespace Engine;

/// <summary>
/// Something attached to a <see cref="SceneObject"/>. Engine components (renderers, colliders,
/// audio sources) register with their subsystem when added and leave it when destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed { get; internal set; }
    public bool IsPendingDestroy { get; internal set; }
    internal bool IsAttached => owner != null;

    /// <summary>The component's own switch; independent of the object's activation.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner != null && !IsDestroyed) OnEnabledFlagChanged();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && !IsDestroyed && owner.ActiveInHierarchy;

    internal void Bind(SceneObject o) => owner = o;

    internal virtual void OnEnabledFlagChanged() => SceneObject.Runtime.Lifecycle.RefreshComponent(this);

    /// <summary>Called once when the component is attached, before any lifecycle hook.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component goes (active and enabled) or stops being so.</summary>
    protected internal virtual void OnLiveChanged(bool live) { }

    /// <summary>Called once when the component is destroyed, after its behaviour hooks.</summary>
    protected internal virtual void OnDetached() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Transform.Path} ({GetType().Name})";
}
