namespace Engine;

/// <summary>
/// The logical screen in pixels. The window backend letterboxes this size into the window, so
/// draw orders that depend on the screen height stay the same whatever the window's size.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public float Aspect => (float)Width / Height;
    /// <summary>Whether the screen may sleep; desktops ignore it.</summary>
    public bool NeverSleep { get; set; }
}
