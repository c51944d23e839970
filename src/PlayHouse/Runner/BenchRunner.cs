using System.Diagnostics;
using System.Runtime;
using Engine;
using PlayHouse.Art;
using Game.Boot;

namespace PlayHouse.Runner;

/// <summary>
/// Runs a scene headless at the fixed step and measures each frame as the window would spend it:
/// the step plus a draw pass into a <see cref="CountingDrawSink"/>. With a frame count given, the
/// first quarter of the frames is warm-up (first-frame steps, JIT, caches) and the figures are over
/// the rest; without one, it warms up until the runtime stops compiling methods, so the figures are
/// the engine's rather than the JIT's, and measures 600 frames after that.
/// </summary>
public static class BenchRunner
{
    /// <summary>The longest warm-up of a steady bench, when the JIT never settles.</summary>
    public const int MostWarmUpFrames = 12000;
    /// <summary>A steady bench's JIT is settled once it compiled nothing for this many frames, and for <see cref="QuietTime"/>.</summary>
    public const int QuietFrames = 2000;
    /// <summary>Tiering waits on time, not frames: headless frames can be so short that 2,000 of them pass before it starts.</summary>
    public static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(1);

    /// <summary>Runs the bench headless, or through <paramref name="inWindow"/> for <c>--bench --window</c>.</summary>
    public static int Run(LaunchOptions options, GameWiring wiring, TextWriter output,
        Func<Func<Runtime>, int, DateTime, BenchResult?>? inWindow = null)
    {
        using var self = Process.GetCurrentProcess();
        var processStart = self.StartTime.ToUniversalTime();
        Runtime boot() => HeadlessRunner.Boot(options, wiring);
        var result = options.BenchWindow && inWindow != null
            ? inWindow(boot, options.FramesOrDefault, processStart)
            : options.Frames is { } frames ? Measure(boot(), frames, processStart) : MeasureSteady(boot(), LaunchOptions.DefaultBenchFrames, processStart, QuietTime);
        if (result == null) return ExitCodes.Crashed;
        result.WriteText(output);
        if (options.BenchJson != null) result.WriteJson(options.BenchJson);
        return ExitCodes.Ok;
    }

    /// <summary>Runs <paramref name="frames"/> frames and measures those after the first quarter.</summary>
    public static BenchResult Measure(Runtime runtime, int frames, DateTime processStartUtc)
    {
        int warm = FrameTimes.WarmUpFrames(frames);
        return Measure(runtime, warm, Math.Max(0, frames - warm), processStartUtc, untilSettled: false);
    }

    /// <summary>
    /// Warms up until the JIT settles (at most <see cref="MostWarmUpFrames"/>): no method compiled for
    /// <see cref="QuietFrames"/> frames and <paramref name="quietTime"/>; then measures <paramref name="measured"/> frames.
    /// </summary>
    public static BenchResult MeasureSteady(Runtime runtime, int measured, DateTime processStartUtc, TimeSpan quietTime) =>
        Measure(runtime, MostWarmUpFrames, measured, processStartUtc, untilSettled: true, quietTime);

    private static BenchResult Measure(Runtime runtime, int warm, int measured, DateTime processStartUtc, bool untilSettled, TimeSpan quietTime = default)
    {
        var scene = runtime.Scenes.ActiveSceneName;
        var sink = SinkFor(runtime);
        var times = new double[measured];
        long drawCalls = 0;

        runtime.Step(HeadlessRunner.FrameStep);
        double firstFrameMs = (DateTime.UtcNow - processStartUtc).TotalMilliseconds;
        Draw(runtime, sink);
        long compiled = JitInfo.GetCompiledMethodCount(), quietSince = Stopwatch.GetTimestamp();
        int quietFrames = 0, warmed = 1;
        for (; warmed < warm; warmed++)
        {
            Frame(runtime, sink);
            if (!untilSettled) continue;
            long now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) (compiled, quietFrames, quietSince) = (now, 0, Stopwatch.GetTimestamp());
            else if (++quietFrames >= QuietFrames && Stopwatch.GetElapsedTime(quietSince) >= quietTime) { warmed++; break; }
        }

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
        return new BenchResult(scene, warmed + measured, measured, FrameTimes.Median(times), FrameTimes.Percentile(times, 0.99),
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
        // As the window does: pages at a scene's first picture, again when art arrived late, and more when art first shows.
        if (sink.Scene is { } scene)
        {
            if (scene.Stale || sink.HasLateSprites) sink.UsePages(SceneSprites.Layout(scene.Collect()), runtime.Assets.GetSprite("builtin/circle"));
            else if (scene.ShownOffPages(sink.IsOnPagesCheck) is { Count: > 0 } shown) sink.AddPages(SceneSprites.Layout(shown));
        }
        sink.BeginFrame();
        if (runtime.Cameras.Main is { OrthographicSize: > 0 } camera) runtime.Rendering.DrawWorld(sink, camera.ViewBounds);
        runtime.UI.DrawScreen(sink);
    }
}
