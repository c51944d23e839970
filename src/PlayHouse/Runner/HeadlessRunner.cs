using Engine;
using Game.Boot;

namespace PlayHouse.Runner;

/// <summary>
/// Runs the game with no window, no sound device and no network, at a fixed step of 1/60 s per
/// frame, feeding a scripted input and writing the end state. Everything that can be checked
/// (script, dump folder, scene) is checked before the first frame.
/// </summary>
public static class HeadlessRunner
{
    public const float FrameStep = Runtime.FrameStep;

    public static int Run(LaunchOptions options, GameWiring wiring, TextWriter output, TextWriter errors)
    {
        var player = options.InputScript != null ? new InputPlayer(InputScript.Load(options.InputScript)) : null;
        if (options.Dump != null) CheckFolderOf(options.Dump);
        var runtime = Boot(options, wiring);
        var scenes = new List<string> { runtime.Scenes.ActiveSceneName };
        runtime.Scenes.SceneLoaded += s => scenes.Add(s.Name);

        int frames = options.FramesOrDefault, done = 0;
        Exception? escaped = null;
        try
        {
            for (; done < frames; done++)
            {
                player?.Apply(runtime, done);
                runtime.Step(FrameStep);
            }
        }
        catch (Exception e)
        {
            escaped = e;
        }

        // The files handed to the writer land before the dump, which then holds what it noted.
        runtime.Dispose();
        bool dumped = options.Dump == null || TryDump(options.Dump, runtime, done, scenes, errors);
        if (escaped != null)
        {
            errors.WriteLine($"error: an exception escaped the frame loop in frame {done}:");
            errors.WriteLine(escaped);
            return ExitCodes.Crashed;
        }
        if (player is { Remaining: > 0 })
            errors.WriteLine($"note: {player.Remaining} input event(s) after the last frame were not applied");
        output.WriteLine($"ran {done} frames; scene \"{runtime.Scenes.ActiveSceneName}\"; {ErrorLines(runtime.Log)} error line(s) in the log");
        return dumped ? ExitCodes.Ok : ExitCodes.Crashed;
    }

    /// <summary>Starts the game as headless runs see it: log kept for the dump, no network.</summary>
    public static Runtime Boot(LaunchOptions options, GameWiring wiring)
    {
        var runtime = GameBoot.Start(options.ToBoot(echoLog: false, new OfflineWebClient()), wiring);
        runtime.App.Reachability = Reachability.NotReachable;
        return runtime;
    }

    private static int ErrorLines(LogSink log)
    {
        int n = 0;
        foreach (var line in log.Lines) if (line.Level == LogLevel.Error) n++;
        return n;
    }

    private static void CheckFolderOf(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder != null && !Directory.Exists(folder))
            throw new UsageException($"the folder of --dump \"{file}\" does not exist");
    }

    private static bool TryDump(string path, Runtime runtime, int frames, List<string> scenes, TextWriter errors)
    {
        try
        {
            StateDump.Write(path, runtime, frames, scenes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"error: could not write the dump \"{path}\": {e.Message}");
            return false;
        }
    }
}
