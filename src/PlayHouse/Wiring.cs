using Engine;
using Game;

namespace PlayHouse;

/// <summary>
/// INTEGRATION: the one place where the real loaders and the window are wired into the program.
/// Until they are merged, no scene is known and the window path reports that it is missing.
/// </summary>
internal static class Wiring
{
    public static GameWiring Create() => new()
    {
        // INTEGRATION: root => new JsonSceneSource(root), with AddSceneFile = (s, path) => ((JsonSceneSource)s).AddSceneFile(path).
        SceneSource = _ => new NoScenes(),
        // INTEGRATION: ClipFactory = root => <sound synthesiser factory>, AnimationFactory = root => <animation file reader>.
    };

    /// <summary>
    /// INTEGRATION: return Backend.WindowHost.Run(runtime, new Backend.WindowOptions
    /// { ScreenshotPath = options.Screenshot, Frames = options.Frames ?? 0 }).
    /// </summary>
    public static int RunWindow(Runtime runtime, LaunchOptions options)
    {
        Console.Error.WriteLine("error: the window backend is not wired into this build");
        return Runner.ExitCodes.BadStart;
    }

    private sealed class NoScenes : ISceneSource
    {
        public bool Exists(string sceneName) => false;
        public void Build(string sceneName) { }
    }
}
