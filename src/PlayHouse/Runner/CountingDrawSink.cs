using System.Numerics;
using Engine;

namespace PlayHouse.Runner;

/// <summary>
/// Counts the draw calls the window would make: sprites of one atlas group batch together; a
/// change of group, a sprite with its own texture, or a solid, circle or text draw starts a new call.
/// </summary>
public sealed class CountingDrawSink : IDrawSink
{
    private object? batch;

    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Quads = 0;
        batch = null;
    }

    public void DrawQuad(Sprite sprite, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        Quads++;
        // Sprites made at run time are not packed into an atlas: each is a texture of its own.
        object key = sprite.Pixels != null ? sprite : sprite.AtlasGroup;
        if (batch == null || !batch.Equals(key))
        {
            DrawCalls++;
            batch = key;
        }
    }

    public void DrawSolid(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint) => Unbatched();

    public void DrawCircle(Vector2 centre, float radius, Color tint) => Unbatched();

    public void DrawText(string text, Vector2 position, float height, Color tint) => Unbatched();

    /// <summary>An average glyph of the window's font is a little over half as wide as it is high.</summary>
    public float MeasureText(string text, float height) => text.Length * height * 0.55f;

    private void Unbatched()
    {
        DrawCalls++;
        batch = null;
    }
}
