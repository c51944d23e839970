namespace Engine;

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Null gives a temporary folder of its own, removed when the runtime is disposed (tests).</summary>
    public string? DataDirectory { get; init; }
    public bool PersistPreferences { get; init; } = true;
    /// <summary>What holds the data folder for this process (see <see cref="DataFolderLock"/>); released on dispose.</summary>
    public IDisposable? DataFolderHold { get; init; }
    /// <summary>The content folder; null for tests that build their objects in code.</summary>
    public string? ContentRoot { get; init; }
    public AssetDatabase? Assets { get; init; }
    public float FixedStep { get; init; } = Runtime.FrameStep;
    public IWebClient? Web { get; init; }
}
