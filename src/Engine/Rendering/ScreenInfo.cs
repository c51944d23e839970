namespace Engine;

/// <summary>
/// The logical screen in pixels. The window backend letterboxes this size into the window, so
/// draw orders that depend on the screen height stay the same whatever the window's size.
/// </summary>
public sealed class ScreenInfo
{
    private float bottomInset;

    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public float Aspect => (float)Width / Height;
    /// <summary>
    /// Pixels kept free at the bottom of the screen for a banner advert. The game (the world and
    /// every canvas but the advert ones) is then drawn smaller, above the strip and centred, so
    /// that no advert ever lies over it; it still sees the whole logical screen and its input
    /// in that frame (<see cref="ToView"/>).
    /// </summary>
    public float BottomInset
    {
        get => bottomInset;
        set => bottomInset = Math.Clamp(value, 0, Height * 0.5f);
    }

    /// <summary>How much smaller the game is drawn (1 without an inset).</summary>
    public float ViewScale => Height <= 0 ? 1f : (Height - bottomInset) / Height;

    /// <summary>Where the game's lower left corner is drawn, in screen pixels.</summary>
    public System.Numerics.Vector2 ViewOrigin => new(Width * (1 - ViewScale) * 0.5f, bottomInset);

    /// <summary>A screen pixel in the game's frame.</summary>
    public System.Numerics.Vector2 ToView(System.Numerics.Vector2 screen) => (screen - ViewOrigin) / ViewScale;

    /// <summary>A pixel of the game's frame on the screen.</summary>
    public System.Numerics.Vector2 FromView(System.Numerics.Vector2 view) => ViewOrigin + view * ViewScale;

    private bool fullScreen;

    /// <summary>Whether the game fills the whole display; the window follows it, headless runs only keep it.</summary>
    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen == value) return;
            fullScreen = value;
            FullScreenChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="FullScreen"/> changes, whoever changed it (a key in the window, a setting).</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>Whether the screen may sleep; desktops ignore it.</summary>
    public bool NeverSleep { get; set; }
}
