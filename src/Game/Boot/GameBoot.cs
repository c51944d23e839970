using System.Text.Json;
using Engine;
using Game.Access;
using Game.Ads;
using Game.Gate;
using Game.Props;
using Game.Shell;

namespace Game.Boot;

/// <summary>
/// The one start-up of the game, shared by the window, the headless runner and tests: finds the
/// content, reads the project settings, makes the runtime, wires the loaders and loads the first scene.
/// </summary>
public static class GameBoot
{
    public const string SettingsFile = "ProjectSettings.json";
    /// <summary>The store's host, the cross-promotion list's address and the app's store identifier.</summary>
    public const string AppSettingsFile = "app-settings.json";

    /// <summary>Starts the game; throws <see cref="BootException"/> when it cannot start as asked.</summary>
    public static Runtime Start(BootOptions options, GameWiring wiring)
    {
        _ = RoomFile.PrepareInBackground();
        var found = options.ContentRoot ?? ContentLocator.Find();
        var contentRoot = found ?? Path.GetFullPath("content");
        if (found != null && !ContentFiles.FolderExists(found))
            throw new BootException($"content folder \"{found}\" does not exist");
        var settings = LoadSettings(contentRoot);
        ProjectSettings.Current = settings;
        AppSettings.Current = AppSettings.Load(Path.Combine(contentRoot, AppSettingsFile));

        var dataDirectory = options.DataDirectory ?? DataFolder.DefaultPath();
        var hold = options.HoldDataFolder ? DataFolderLock.TryHold(dataDirectory) ?? throw InUse(dataDirectory) : null;
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolderHold = hold,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            DataDirectory = dataDirectory,
            ContentRoot = found,
            Web = options.Web,
        });
        runtime.Log.Echo = options.EchoLog;
        Log.Info($"Seed {options.Seed}: --seed {options.Seed} plays this run again.");
        if (options.Gate != null) GateSources.Current = options.Gate;
        FullScreenChoice.Follow(runtime, options.FullScreen);
        RoomFile.RemoveStaleSaves(runtime.Data);

        var source = wiring.SceneSource(contentRoot);
        runtime.Scenes.Source = source;
        runtime.Assets.ClipFactory = wiring.ClipFactory?.Invoke(contentRoot);
        runtime.Assets.AnimationFactory = wiring.AnimationFactory?.Invoke(contentRoot);

        Scanner.Install(runtime);

        var scene = options.SceneFile != null ? AddSceneFile(options.SceneFile, source, wiring) : options.Scene ?? settings.FirstScene;
        if (!source.Exists(scene))
            throw new BootException($"scene \"{scene}\" does not exist (content folder: {found ?? "none found"})");
        runtime.LoadScene(scene);
        return runtime;
    }

    /// <summary>Ends a game started here: the room shown is saved as on any way out, the writer is waited for and the folder let go.</summary>
    public static void Stop(Runtime runtime)
    {
        runtime.MakeCurrent();
        try
        {
            RoomLeaving.Leave();
        }
        catch (Exception e)
        {
            // The way out must end the game even when the room cannot be saved.
            Log.Exception(e, "saving on the way out");
        }
        finally
        {
            runtime.Dispose();
        }
    }

    private static BootException InUse(string folder) => new(
        $"the data folder {folder} is in use by another window of the game; this one closes without touching it",
        notice: "The play-house is already open in another window.");

    private static ProjectSettings LoadSettings(string contentRoot)
    {
        var file = Path.Combine(contentRoot, SettingsFile);
        if (!ContentFiles.FileExists(file)) return new ProjectSettings();
        try { return ProjectSettings.Load(file); }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new BootException($"{file}: {e.Message}", e);
        }
    }

    private static string AddSceneFile(string path, ISceneSource source, GameWiring wiring)
    {
        if (wiring.AddSceneFile == null) throw new BootException("this build cannot load scene files");
        if (!ContentFiles.FileExists(path)) throw new BootException($"scene file \"{path}\" does not exist");
        try { return wiring.AddSceneFile(source, Path.GetFullPath(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new BootException($"{path}: {e.Message}", e);
        }
    }
}
