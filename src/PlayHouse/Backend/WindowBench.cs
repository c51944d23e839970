using System.Diagnostics;
using Engine;
using PlayHouse.Runner;

namespace PlayHouse.Backend;

/// <summary>
/// The bench in a real window, uncapped, at the fixed step: each frame is timed from input to the
/// swap. After the warm-up one frame's quads are recorded; each measured game frame is followed by a
/// replay of those quads straight into the window from one texture, in the same process: the ratio
/// of the two medians is what the engine and its batching add to the bare picture.
/// </summary>
public static class WindowBench
{
    public static BenchResult? Measure(Func<Runtime> boot, int frames, DateTime processStartUtc)
    {
        BenchResult? result = null;
        var options = new WindowOptions { TargetFps = 0, FixedStep = true };
        WindowHost.InWindowWhileBooting(options, boot, (runtime, font) =>
        {
            using var session = new WindowSession(runtime, options, font);
            result = Measure(session, runtime.Scenes.ActiveSceneName, frames, processStartUtc);
            return 0;
        });
        return result;
    }

    private static BenchResult Measure(WindowSession session, string scene, int frames, DateTime processStartUtc)
    {
        int warm = FrameTimes.WarmUpFrames(frames), measured = Math.Max(0, frames - warm);
        session.Frame();
        double firstFrameMs = (DateTime.UtcNow - processStartUtc).TotalMilliseconds;
        for (int i = 1; i < warm; i++) session.Frame();

        var recording = new QuadRecording();
        session.Sink.Recording = recording;
        session.Frame();
        session.Sink.Recording = null;
        for (int i = 0; i < warm; i++) session.DrawRecorded(recording, recording.FirstTexture);

        // Game frames and replays take turns, so both see the same state of the machine.
        var times = new double[measured];
        var raw = new double[measured];
        long drawCalls = 0, allocated = 0;
        for (int i = 0; i < measured; i++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            session.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            drawCalls += session.LastFrameDrawCalls;
            start = Stopwatch.GetTimestamp();
            session.DrawRecorded(recording, recording.FirstTexture);
            raw[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        Array.Sort(raw);
        return new BenchResult(scene, frames, measured, FrameTimes.Median(times), FrameTimes.Percentile(times, 0.99),
            measured == 0 ? 0 : (double)drawCalls / measured,
            measured == 0 ? 0 : (double)allocated / measured,
            firstFrameMs, FrameTimes.PeakResidentMiB())
        {
            RawReplayMedianMs = FrameTimes.Median(raw),
            Quads = recording.Quads,
        };
    }
}
