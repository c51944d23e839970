/*
 * Steps each routine's stack of enumerators from one yield to the next. Start runs the body at
 * once up to its first yield; Update then resumes it in later frames when what it yielded is over.
 * Stopping only sets IsDone, and Update removes finished routines after its pass.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Advances routines once per frame, after the per-frame steps, in the order they were started.
/// A yielded IEnumerator runs nested; a yielded <see cref="Routine"/> is waited for.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new();
    private readonly List<Routine> batch = new();

    public RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        // Marking the current frame as resumed keeps an Update later in the same frame from
        // stepping the routine a second time.
        var r = new Routine(owner, body) { ResumedFrame = runtime.Clock.FrameCount };
        running.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        r.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].IsDone = true;
    }

    public void Update()
    {
        var clock = runtime.Clock;
        batch.Clear();
        // Iterating over a copy lets a step start new routines, which join running but not this
        // pass.
        batch.AddRange(running);
        for (int i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            if (r.IsDone || r.ResumedFrame == clock.FrameCount) continue;
            // An owner that is not Live ends the routine for good; it does not resume later.
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.Live)) { r.IsDone = true; continue; }
            if (!IsReady(r.Current, clock)) continue;
            r.ResumedFrame = clock.FrameCount;
            Step(r);
        }
        batch.Clear();
        running.RemoveAll(static r => r.IsDone);
    }

    private static bool IsReady(object? current, Clock clock) => current switch
    {
        null => true,
        Wait w => w.IsOver(clock),
        Routine other => other.IsDone,
        _ => true,
    };

    private void Step(Routine r)
    {
        try
        {
            while (r.Stack.Count > 0)
            {
                var top = r.Stack.Peek();
                if (!top.MoveNext())
                {
                    r.Stack.Pop();
                    // The outer enumerator goes on in the same frame, so finishing a nested one
                    // costs no extra frame.
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
                // A wait counts from the moment it is yielded, so Begin must come before any
                // IsOver check.
                if (y is Wait w) w.Begin(runtime.Clock);
                r.Current = y;
                return;
            }
            r.IsDone = true;
        }
        catch (Exception e)
        {
            r.IsDone = true;
            Log.Exception(e, r.Owner);
        }
    }
}
