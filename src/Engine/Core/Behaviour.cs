using System.Collections;

namespace Engine;

/// <summary>
/// Base of every game behaviour. Hooks, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when its object is first active in the hierarchy (after scene fields are applied);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled on an active object;</item>
/// <item><see cref="OnStart"/> once, before its first <see cref="OnUpdate"/> (at the start of the next frame, or
/// just before its first update if it was enabled during the update phase), ordered by <see cref="RunOrderAttribute"/>;</item>
/// <item><see cref="OnUpdate"/> every frame while enabled (only for types that override it);</item>
/// <item><see cref="OnDisable"/> when it stops being enabled (also on destruction and scene unload);</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// When a scene loads, every behaviour of the scene is created and enabled before any of them starts.
/// Routines end when the behaviour is disabled or destroyed; delayed calls end only when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal int EnableSequence;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The pointer went down over a collider of this object.</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>Every frame while the pointer is held after going down on this object, moved or not.</summary>
    protected internal virtual void OnPointerDrag() { }
    /// <summary>The pointer was released after going down on this object, wherever it is.</summary>
    protected internal virtual void OnPointerUp() { }
    /// <summary>The pointer was released over the same collider it went down on.</summary>
    protected internal virtual void OnPointerTap() { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>The app lost (true) or regained (false) focus.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>Starts a timed routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) SceneObject.Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => SceneObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls the named operation of this behaviour after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => SceneObject.Runtime.DelayedCalls.Add(this, methodName, delay, -1);

    /// <summary>Calls the named operation after <paramref name="delay"/>, then every <paramref name="repeat"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeat) => SceneObject.Runtime.DelayedCalls.Add(this, methodName, delay, repeat);

    public void CancelInvoke(string methodName) => SceneObject.Runtime.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => SceneObject.Runtime.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => SceneObject.Runtime.DelayedCalls.IsPending(this, methodName);
}
