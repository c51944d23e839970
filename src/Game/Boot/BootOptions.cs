using Game.Gate;

namespace Game.Boot;

/// <summary>How to start the game; the window, the headless runner and tests fill it in.</summary>
public sealed record BootOptions
{
    /// <summary>The scene to start in; null starts in the project's first scene.</summary>
    public string? Scene { get; init; }
    /// <summary>A scene file outside the content folder to start in (wins over <see cref="Scene"/>).</summary>
    public string? SceneFile { get; init; }
    /// <summary>The content folder; null looks for it (see <see cref="ContentLocator"/>).</summary>
    public string? ContentRoot { get; init; }
    /// <summary>The persistent data folder; null is the user's data folder.</summary>
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>The parent gate's numbers and clock; null keeps them on the seed and the engine's time.</summary>
    public GateSources? Gate { get; init; }
    /// <summary>Start full screen whatever the stored choice.</summary>
    public bool FullScreen { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Copy log lines to standard error (the window does; headless runs keep them for the dump).</summary>
    public bool EchoLog { get; init; }
    /// <summary>Hold the data folder for this process, so a second window on it does not start (the window does).</summary>
    public bool HoldDataFolder { get; init; }
    /// <summary>Null uses the real network.</summary>
    public Engine.IWebClient? Web { get; init; }
}
