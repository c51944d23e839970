/*
 * Supplies the game's loaders as delegates and runs the window loop around a booted runtime.
 * Create only builds the wiring; RunWindow lets WindowHost boot the game, then feeds it scripted
 * input, stop requests and the final GameBoot.Stop through callbacks.
 */
using Engine;
using PlayHouse.Backend;
using Game.Boot;
using PlayHouse.Runner;

namespace PlayHouse;

/// <summary>The one place where the real loaders and the window are wired into the program.</summary>
internal static class Wiring
{
    public static GameWiring Create() => new()
    {
        SceneSource = root => new JsonSceneSource(root),
        AddSceneFile = (source, path) => ((JsonSceneSource)source).AddSceneFile(path),
        AnimationFactory = root => AnimationClipFiles.CreateFactory(root, Runtime.Current.Assets),
        ClipFactory = SoundRecipes.CreateFactory,
    };

    public static int RunWindow(Func<Runtime> boot, LaunchOptions options)
    {
        // Loaded before the window host starts, so a script that fails to load ends the launch
        // before anything is booted.
        var player = options.InputScript != null ? new Runner.InputPlayer(Runner.InputScript.Load(options.InputScript)) : null;
        Runtime? runtime = null;
        // Registered before the boot, so a signal that arrives during it is remembered.
        using var stop = new StopSignals();
        // The callbacks capture the variable, not its value, which is null until the host has
        // called boot; they must not run earlier.
        int code = WindowHost.Run(() => runtime = boot(), new WindowOptions
        {
            ScreenshotPath = options.Screenshot,
            Frames = options.Frames ?? 0,
            BeforeFrame = player == null ? null : frame => player.Apply(runtime!, frame),
            StopRequested = () => stop.Requested,
            AfterLoop = () => GameBoot.Stop(runtime!),
        });
        // A failed start has no frames to report on.
        if (code == ExitCodes.BadStart) return code;
        Console.Error.WriteLine($"window: {WindowHost.LastRunFramesPerSecond:0} frames per second, {WindowHost.LastFrameDrawCalls} draw calls in the last frame");
        return code;
    }
}
