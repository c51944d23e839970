namespace PlayHouse.Backend;

/// <summary>
/// How the window runs. With a screenshot path the run takes <see cref="Frames"/> frames at a fixed
/// 1/60 s step, saves the last one and ends; with frames and no screenshot it ends after that many.
/// </summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Play-house";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; init; }
    /// <summary>Steps at a fixed 1/60 s whatever the frame took (measurements; screenshots always do).</summary>
    public bool FixedStep { get; init; }
    /// <summary>0 draws as fast as the machine allows.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Called with the frame index before each frame's step, after the window's own input (scripted input).</summary>
    public Action<int>? BeforeFrame { get; init; }
    /// <summary>Called once the loop has ended (the window closed, the game quit, a stop signal), before the window goes.</summary>
    public Action? AfterLoop { get; init; }
    /// <summary>Polled every frame; true ends the loop as the close button does (stop signals).</summary>
    public Func<bool>? StopRequested { get; init; }
    /// <summary>Where rasterised art is kept between starts; null is the user's cache folder.</summary>
    public string? ArtCacheDirectory { get; init; }
}
