using System.Diagnostics;
using Engine;
using Game.Boot;
using PlayHouse.Runner;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// Runs a runtime in a desktop window until the window closes or the game quits. It wires the
/// window's sound device (<c>runtime.Audio.Backend</c>) and, when none is set, the desktop platform
/// (<c>runtime.App.Platform</c>). Returns the process exit code.
/// </summary>
public static class WindowHost
{
    /// <summary>Draw calls of the last frame shown, the presentation included.</summary>
    public static int LastFrameDrawCalls { get; private set; }
    /// <summary>Frames per second over the last run, from the first frame to the last.</summary>
    public static double LastRunFramesPerSecond { get; private set; }

    /// <summary>The least size the window can be given.</summary>
    internal const int MinWidth = 320, MinHeight = 180;

    /// <summary>Raylib's own lines below this level stay off the console.</summary>
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    public static int Run(Runtime runtime, WindowOptions options) => InWindow(options, () => RunSession(runtime, options, null));

    /// <summary>As <see cref="Run(Runtime, WindowOptions)"/>, the runtime built by <paramref name="boot"/> while the window opens.</summary>
    public static int Run(Func<Runtime> boot, WindowOptions options) => InWindowWhileBooting(options, boot, (runtime, font) => RunSession(runtime, options, font));

    private static int RunSession(Runtime runtime, WindowOptions options, WindowFont? font)
    {
        using var session = new WindowSession(runtime, options, font);
        var clock = Stopwatch.StartNew();
        int code = session.Run();
        LastRunFramesPerSecond = session.FramesRun / Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        LastFrameDrawCalls = session.LastFrameDrawCalls;
        return code;
    }

    /// <summary>
    /// Boots on another thread while this one opens the window and loads the font: the two are most
    /// of a start and share nothing. The boot's ambient state (current runtime, settings) lives in its
    /// execution context, so <paramref name="body"/> runs in that context, and owns the font from then
    /// on. A boot error wins over a missing window, as when the boot came first.
    /// </summary>
    internal static int InWindowWhileBooting(WindowOptions options, Func<Runtime> boot, Func<Runtime, WindowFont, int> body)
    {
        var glyphs = Task.Run(() => WindowFont.Rasterise(ContentLocator.Find()));
        var booting = Task.Run(() => (Runtime: boot(), Context: ExecutionContext.Capture()!));
        bool opened = false;
        int code = InWindow(options, () =>
        {
            opened = true;
            var font = glyphs.GetAwaiter().GetResult().Upload();
            (Runtime runtime, ExecutionContext context) booted;
            try { booted = booting.GetAwaiter().GetResult(); }
            catch (Exception e)
            {
                if (e is BootException { Notice: { } notice }) WindowNotice.Show(notice);
                font.Dispose();
                throw;
            }
            int result = 0;
            ExecutionContext.Run(booted.context, _ => result = body(booted.runtime, font), null);
            return result;
        });
        if (!opened) booting.GetAwaiter().GetResult();
        return code;
    }

    /// <summary>Opens the window, runs <paramref name="body"/> in it and closes it; a bad start when no window could be opened.</summary>
    internal static int InWindow(WindowOptions options, Func<int> body)
    {
        var probe = DisplayProbe.Open();
        if (probe == null) return NoWindow();
        Raylib.SetTraceLogLevel(RaylibLogLevel);
        // Without a frame cap (measurements) the display's refresh must not cap it either.
        Raylib.SetConfigFlags(options.TargetFps > 0 ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        using (probe) Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) return NoWindow();
        try
        {
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.TargetFps);
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            return body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int NoWindow()
    {
        Console.Error.WriteLine("error: Could not open a window: no display was found (run it on a desktop, or under xvfb-run).");
        return ExitCodes.BadStart;
    }
}
