using System.Numerics;

namespace Engine;

/// <summary>
/// The one route of a press: the UI first, then the collider drawn in front under the pointer
/// (its behaviours' pointer events), then the listeners of the whole screen in their order, lowest
/// first (the room's camera listens last, so it sees whether anything took the press). While a
/// capture is open (a popup's <see cref="PointerCapture"/> veil, or any owner that called
/// <see cref="Capture"/>), a press that begins is kept from the listeners; one that began before is
/// still heard to its end. A press that begins over the UI is not pressed but its moves and end are
/// heard; a cancelled press ends with a cancel, not a release.
/// </summary>
public sealed class PointerRoute
{
    private readonly Runtime runtime;
    private readonly List<(IPointerHandler handler, int order)> listeners = new();
    private readonly List<IPointerHandler> heard = new();
    private readonly List<object> captures = new();
    private bool pressHeard;

    internal PointerRoute(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether a popup's veil holds the pointer now.</summary>
    public bool IsCaptured
    {
        get
        {
            // A veil that went with its scene without being disabled holds nothing.
            captures.RemoveAll(static c => c is Component { IsDestroyed: true });
            return captures.Count > 0;
        }
    }

    /// <summary>Adds a listener; among equal orders, the one added first hears first. Adding twice changes nothing.</summary>
    public void Listen(IPointerHandler handler, int order = 0)
    {
        foreach (var (h, _) in listeners)
            if (h == handler) return;
        int at = listeners.Count;
        while (at > 0 && listeners[at - 1].order > order) at--;
        listeners.Insert(at, (handler, order));
    }

    public void StopListening(IPointerHandler handler)
    {
        for (int i = 0; i < listeners.Count; i++)
            if (listeners[i].handler == handler) { listeners.RemoveAt(i); return; }
    }

    /// <summary>Adds what the live listeners that are <see cref="IPressTargets"/> would act on now.</summary>
    public void CollectTargets(List<SceneObject> results)
    {
        foreach (var (h, _) in listeners)
            if (h is IPressTargets offered and not Behaviour { Live: false }) offered.ListTargets(results);
    }

    /// <summary>Holds the pointer for <paramref name="owner"/> until <see cref="Release"/>; capturing twice is once.</summary>
    public void Capture(object owner)
    {
        if (!captures.Contains(owner)) captures.Add(owner);
    }

    public void Release(object owner) => captures.Remove(owner);

    /// <summary>Whether a collider or a world canvas may take a press that begins now: nothing drawn behind an open veil.</summary>
    public bool MayTake(SceneObject hit)
    {
        if (!IsCaptured) return true;
        foreach (var c in captures)
            if (c is PointerCapture veil && veil.SceneObject != hit && PointerEvents.IsBehind(hit, veil.SceneObject)) return false;
        return true;
    }

    /// <summary>Runs after the colliders' pointer events of the frame.</summary>
    internal void Process()
    {
        var input = runtime.Input;
        if (input.PointerPressed)
        {
            pressHeard = !IsCaptured;
            if (pressHeard && !(runtime.UI.Enabled && (runtime.UI.IsPointerOverUI || runtime.UI.Selected != null)))
            {
                var screen = new Vector3(input.PointerPosition, 0);
                Snapshot();
                foreach (var h in heard) Deliver(h, 0, screen);
            }
            if (!input.PointerReleased) return;
        }
        if (!pressHeard) return;
        if (input.PointerReleased)
        {
            pressHeard = false;
            Snapshot();
            int kind = Cancelled(input) ? 3 : 2;
            foreach (var h in heard) Deliver(h, kind, default);
        }
        else if (input.PointerHeld && input.PointerMoved)
        {
            Snapshot();
            foreach (var h in heard) Deliver(h, 1, default);
        }
    }

    private static bool Cancelled(InputState input)
    {
        foreach (var t in input.Touches)
            if (t.FingerId == 0) return t.Phase == TouchPhase.Canceled;
        return false;
    }

    // A listener that a handler adds does not hear this event; one that a handler removes no longer does.
    private void Snapshot()
    {
        heard.Clear();
        foreach (var (h, _) in listeners) heard.Add(h);
    }

    private void Deliver(IPointerHandler h, int kind, Vector3 screen)
    {
        if (h is Behaviour { Live: false }) return;
        if (!Listening(h)) return;
        try
        {
            switch (kind)
            {
                case 0: h.OnPress(screen); break;
                case 1: h.OnDrag(); break;
                case 2: h.OnRelease(); break;
                default: h.OnCancel(); break;
            }
        }
        catch (Exception e) { Log.Exception(e, h as Behaviour); }
    }

    private bool Listening(IPointerHandler h)
    {
        foreach (var (l, _) in listeners)
            if (l == h) return true;
        return false;
    }
}
