using System.Diagnostics;
using Engine;
using Game;

namespace PlayHouse.Runner;

/// <summary>
/// Runs a scene headless at the fixed step and measures each frame as the window would spend it:
/// the step plus a draw pass into a <see cref="CountingDrawSink"/>. The first quarter of the frames
/// is warm-up (first-frame steps, JIT, caches); the figures are over the rest.
/// </summary>
public static class BenchRunner
{
    public static int Run(LaunchOptions options, GameWiring wiring, TextWriter output)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var runtime = HeadlessRunner.Boot(options, wiring);
        var result = Measure(runtime, options.FramesOrDefault, processStart);
        result.WriteText(output);
        if (options.BenchJson != null) result.WriteJson(options.BenchJson);
        return ExitCodes.Ok;
    }

    /// <summary>The first frame is always warm-up: it runs the first-frame steps of the whole scene.</summary>
    public static int WarmUpFrames(int frames) => Math.Max(1, frames / 4);

    public static BenchResult Measure(Runtime runtime, int frames, DateTime processStartUtc)
    {
        var scene = runtime.Scenes.ActiveSceneName;
        var sink = new CountingDrawSink();
        int warm = WarmUpFrames(frames), measured = Math.Max(0, frames - warm);
        var times = new double[measured];
        long drawCalls = 0;

        runtime.Step(HeadlessRunner.FrameStep);
        double firstFrameMs = (DateTime.UtcNow - processStartUtc).TotalMilliseconds;
        Draw(runtime, sink);
        for (int i = 1; i < warm; i++) Frame(runtime, sink);

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(runtime, sink);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawCalls += sink.DrawCalls;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        return new BenchResult(scene, frames, measured, Median(times), Percentile(times, 0.99),
            measured == 0 ? 0 : (double)drawCalls / measured,
            measured == 0 ? 0 : (double)allocated / measured,
            firstFrameMs);
    }

    private static void Frame(Runtime runtime, CountingDrawSink sink)
    {
        runtime.Step(HeadlessRunner.FrameStep);
        Draw(runtime, sink);
    }

    private static void Draw(Runtime runtime, CountingDrawSink sink)
    {
        sink.BeginFrame();
        runtime.Rendering.DrawWorld(sink);
        runtime.UI.DrawScreen(sink);
    }

    private static double Median(double[] sorted)
    {
        int n = sorted.Length;
        if (n == 0) return 0;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
