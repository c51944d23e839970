using System.Numerics;

namespace Engine;

/// <summary>
/// Where renderers draw: the window backend, or a counter in headless runs. Corners are given
/// counter-clockwise from the lower left, in world units (world pass) or screen pixels
/// (screen pass, origin lower left).
/// </summary>
public interface IDrawSink
{
    /// <summary>Draws a region of a sprite (uv in 0..1, v down from the top of the picture) onto a quad.</summary>
    void DrawQuad(Sprite sprite, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint);

    /// <summary>A flat coloured quad (particles, lines, placeholders).</summary>
    void DrawSolid(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint);

    /// <summary>A filled circle (particles).</summary>
    void DrawCircle(Vector2 centre, float radius, Color tint);

    /// <summary>One line of text with its lower left corner at <paramref name="position"/>, for the grown-ups' screens only.</summary>
    void DrawText(string text, Vector2 position, float height, Color tint);

    /// <summary>The width of one line of text drawn at that height.</summary>
    float MeasureText(string text, float height);
}
