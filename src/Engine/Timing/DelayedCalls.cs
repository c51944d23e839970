/*
 * Keeps a list of named operations with the scaled time each is due, and runs the due ones from
 * Update. Add and Cancel may be called from inside a running operation, because Update works on a
 * separate list of due calls and cancelling only marks an entry. Marked entries leave the list at
 * the end of Update.
 */
namespace Engine;

/// <summary>Delayed calls of a named operation, in scaled time; cancelled by name or by destruction.</summary>
internal sealed class DelayedCalls
{
    private sealed class Call
    {
        public required Behaviour Owner;
        public required string Method;
        public double At;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Runtime runtime;
    private readonly List<Call> calls = new();
    private readonly List<Call> due = new();

    public DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public void Add(Behaviour owner, string method, float delay, float repeat)
    {
        if (MethodCache.Lookup(owner.GetType(), method) == null)
        {
            Log.Warning($"{owner}: no operation named \"{method}\" to call later.");
            return;
        }
        calls.Add(new Call { Owner = owner, Method = method, At = runtime.Clock.ScaledTime + Math.Max(0, delay), Repeat = repeat });
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (method == null || c.Method == method)) c.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string method)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Method == method) return true;
        return false;
    }

    public void Update()
    {
        // The small tolerance lets a call run when rounding leaves the clock just short of its
        // time.
        double now = runtime.Clock.ScaledTime + 1e-6;
        due.Clear();
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.Cancelled && c.At <= now) due.Add(c);
        }
        for (int i = 0; i < due.Count; i++)
        {
            var c = due[i];
            if (c.Cancelled || c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            // Rescheduled or retired before the invocation, so the operation can cancel its own
            // repeat. The next time counts from the planned one: due at 1.0 with repeat 0.5 and
            // run at 1.03, it is next due at 1.5.
            if (c.Repeat > 0) c.At += c.Repeat; else c.Cancelled = true;
            try { MethodCache.Invoke(c.Owner, c.Method, null); }
            catch (Exception e) { Log.Exception(e.InnerException ?? e, c.Owner); }
        }
        due.Clear();
        calls.RemoveAll(static c => c.Cancelled);
    }
}
