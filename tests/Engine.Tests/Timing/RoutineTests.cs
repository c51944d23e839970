/*
 * Tests when routines and delayed calls resume, measured in whole frames of 1/60 s. Make builds a
 * world with one Host; a test starts Host's routines, steps the world and compares the frame
 * numbers they left in Marks, or the number of Ping calls. Time moves only through w.Frames, so
 * the results are exact and do not depend on the speed of the machine.
 */
using System.Collections;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<long> Marks = new();
        public int Calls;

        public IEnumerator WaitThenMark(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Marks.Add(Time.FrameCount);
        }

        /// <summary>
        /// The first mark is made inside StartRoutine, before any frame has run, and so reads 0.
        /// The null and the zero wait then take one frame each, giving 1 and 2.
        /// </summary>
        public IEnumerator FramesThenMark()
        {
            Marks.Add(Time.FrameCount);
            yield return null;
            Marks.Add(Time.FrameCount);
            yield return Wait.Seconds(0);
            Marks.Add(Time.FrameCount);
        }

        public IEnumerator ShortWaits()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return Wait.Seconds(0.001f);
                Marks.Add(Time.FrameCount);
            }
        }

        public void Ping() => Calls++;
    }

    private static (TestWorld w, Host h) Make()
    {
        var w = new TestWorld();
        var h = w.Object("H").AddComponent<Host>();
        return (w, h);
    }

    /// <summary>
    /// The two extra frames would expose a late or repeated resume, since Marks must hold exactly
    /// one entry.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3)]   // 0.05 s at 1/60 s resumes on the third frame
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    public void Waits_resume_on_the_frame_their_time_is_reached(float seconds, long frame)
    {
        var (w, h) = Make();
        h.StartRoutine(h.WaitThenMark(seconds));
        w.Frames((int)frame + 2);
        Assert.Equal([frame], h.Marks);
    }

    [Fact]
    public void A_null_and_a_zero_wait_each_take_one_frame_and_short_waits_resume_once_per_frame()
    {
        var (w, h) = Make();
        h.StartRoutine(h.FramesThenMark());
        w.Frames(3);
        Assert.Equal([0L, 1L, 2L], h.Marks);

        // Three frames have run by now, so the next marks are 4, 5 and 6. The three waits total
        // 0.003 s, far less than one frame, yet each one takes a frame of its own.
        h.Marks.Clear();
        h.StartRoutine(h.ShortWaits());
        w.Frames(4);
        Assert.Equal([4L, 5L, 6L], h.Marks);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_waits_but_not_realtime_ones()
    {
        var (w, h) = Make();
        h.StartRoutine(h.WaitThenMark(0.1f));
        // The mark -1 cannot be mistaken for a frame number, so it identifies the realtime
        // routine.
        IEnumerator Real() { yield return Wait.Realtime(0.1f); h.Marks.Add(-1); }
        h.StartRoutine(Real());
        w.Runtime.Clock.TimeScale = 0;
        w.Frames(30);
        Assert.Equal([-1L], h.Marks);
        w.Runtime.Clock.TimeScale = 1;
        // The scaled wait of 0.1 s needs 6 frames once time runs again; 10 leave room.
        w.Frames(10);
        Assert.Equal(2, h.Marks.Count);
    }

    [Fact]
    public void Disabling_the_owner_ends_its_routines()
    {
        var (w, h) = Make();
        h.StartRoutine(h.WaitThenMark(0.1f));
        // Enabling the owner again must not revive the routine, although both stretches of 20
        // frames exceed the 6 it needed.
        h.Enabled = false;
        w.Frames(20);
        h.Enabled = true;
        w.Frames(20);
        Assert.Empty(h.Marks);
    }

    [Fact]
    public void Delayed_calls_run_after_their_delay_cancel_by_name_and_end_with_destruction()
    {
        var (w, h) = Make();
        h.Invoke(nameof(Host.Ping), 0.5f);
        // A delay of 0.5 s is 30 frames, so the call is still pending after 29 and runs on the
        // next.
        w.Frames(29);
        Assert.Equal(0, h.Calls);
        w.Frames(1);
        Assert.Equal(1, h.Calls);

        h.Invoke(nameof(Host.Ping), 0.5f);
        h.CancelInvoke(nameof(Host.Ping));
        w.Frames(40);
        Assert.Equal(1, h.Calls);

        h.Invoke(nameof(Host.Ping), 0.2f);
        // Destroys only the component, not its scene object; that alone must drop the pending
        // call.
        SceneObject.Destroy(h);
        w.Frames(30);
        Assert.Equal(1, h.Calls);
    }
}
