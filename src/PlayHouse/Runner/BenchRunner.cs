using System.Diagnostics;
using Engine;
using PlayHouse.Art;
using Game.Boot;

namespace PlayHouse.Runner;

/// <summary>
/// Runs a scene headless at the fixed step and measures each frame as the window would spend it:
/// the step plus a draw pass into a <see cref="CountingDrawSink"/>. The first quarter of the frames
/// is warm-up (first-frame steps, JIT, caches); the figures are over the rest.
/// </summary>
public static class BenchRunner
{
    /// <summary>Runs the bench headless, or through <paramref name="inWindow"/> for <c>--bench --window</c>.</summary>
    public static int Run(LaunchOptions options, GameWiring wiring, TextWriter output,
        Func<Func<Runtime>, int, DateTime, BenchResult?>? inWindow = null)
    {
        using var self = Process.GetCurrentProcess();
        var processStart = self.StartTime.ToUniversalTime();
        Runtime boot() => HeadlessRunner.Boot(options, wiring);
        var result = options.BenchWindow && inWindow != null
            ? inWindow(boot, options.FramesOrDefault, processStart)
            : Measure(boot(), options.FramesOrDefault, processStart);
        if (result == null) return ExitCodes.Crashed;
        result.WriteText(output);
        if (options.BenchJson != null) result.WriteJson(options.BenchJson);
        return ExitCodes.Ok;
    }

    public static BenchResult Measure(Runtime runtime, int frames, DateTime processStartUtc)
    {
        var scene = runtime.Scenes.ActiveSceneName;
        var sink = SinkFor(runtime);
        int warm = FrameTimes.WarmUpFrames(frames), measured = Math.Max(0, frames - warm);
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
        return new BenchResult(scene, frames, measured, FrameTimes.Median(times), FrameTimes.Percentile(times, 0.99),
            measured == 0 ? 0 : (double)drawCalls / measured,
            measured == 0 ? 0 : (double)allocated / measured,
            firstFrameMs, FrameTimes.PeakResidentMiB());
    }

    /// <summary>A counter that follows the runtime's scenes, with the pages the window would build for each.</summary>
    public static CountingDrawSink SinkFor(Runtime runtime) => new(new SceneSprites(runtime));

    private static void Frame(Runtime runtime, CountingDrawSink sink)
    {
        runtime.Step(HeadlessRunner.FrameStep);
        Draw(runtime, sink);
    }

    /// <summary>One frame's drawing as the window does it: the world through the main camera, culled to its view, then the UI.</summary>
    public static void Draw(Runtime runtime, CountingDrawSink sink)
    {
        // As the window does: pages at a scene's first picture, and again when art arrived late.
        if (sink.Scene is { } scene && (scene.Stale || sink.HasLateSprites))
            sink.UsePages(SceneSprites.Layout(scene.Collect()), runtime.Assets.GetSprite("builtin/circle"));
        sink.BeginFrame();
        if (runtime.Cameras.Main is { OrthographicSize: > 0 } camera) runtime.Rendering.DrawWorld(sink, camera.ViewBounds);
        runtime.UI.DrawScreen(sink);
    }
}
