using System.Numerics;

namespace PlayHouse.Backend;

/// <summary>
/// Where the logical screen sits in the window: as large as fits, aspect kept, centred. Converts
/// window pixels (top-left origin, y down) to logical screen pixels (lower-left origin, y up).
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int ScreenWidth, int ScreenHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        // A minimised window reports no size; keep the mapping finite.
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min((float)windowWidth / screenWidth, (float)windowHeight / screenHeight);
        float w = screenWidth * scale, h = screenHeight * scale;
        return new Letterbox((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h, screenWidth, screenHeight);
    }

    public Vector2 ToScreen(Vector2 window) => new(
        (window.X - X) * ScreenWidth / Width,
        ScreenHeight - (window.Y - Y) * ScreenHeight / Height);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A logical point kept inside the screen (a drag that leaves the picture stays on its edge).</summary>
    public Vector2 Clamp(Vector2 screen) =>
        Vector2.Clamp(screen, Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight));
}
