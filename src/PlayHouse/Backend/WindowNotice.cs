using System.Numerics;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>A short message in the open window, for a start that cannot go on; shown a few seconds or until the window is closed.</summary>
internal static class WindowNotice
{
    private const int Frames = 240;
    private const int FontSize = 32;

    public static void Show(string text)
    {
        for (int i = 0; i < Frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 44, 52, 255));
            int width = Raylib.MeasureText(text, FontSize);
            var at = new Vector2((Raylib.GetScreenWidth() - width) / 2f, (Raylib.GetScreenHeight() - FontSize) / 2f);
            Raylib.DrawText(text, (int)at.X, (int)at.Y, FontSize, Color.White);
            Raylib.EndDrawing();
        }
    }
}
