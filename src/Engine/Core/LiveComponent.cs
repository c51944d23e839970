namespace Engine;

/// <summary>
/// An engine component that registers itself with a subsystem (renderers, colliders, sources)
/// while it is enabled on an active object, through <see cref="Component.OnLiveChanged"/>.
/// </summary>
public abstract class LiveComponent : Component
{
    internal bool IsLive;
}
