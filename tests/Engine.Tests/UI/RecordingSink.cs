/*
 * Stands in for a real renderer, so tests can compare what would be drawn with plain values.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Keeps every draw call, in order.</summary>
public sealed class RecordingSink : IDrawSink
{
    /// <summary>
    /// Kind is "solid", "circle", or a prefix with the sprite name or text, as in "quad:square".
    /// Radius also carries the height of text calls. Calls without a picture leave both UV corners
    /// at zero.
    /// </summary>
    public sealed record Call(string Kind, Vector2[] Points, Vector2 UvMin, Vector2 UvMax, Color Tint, float Radius = 0);

    /// <summary>
    /// Grows with every draw and is not reset here, so use a new sink for each pass.
    /// </summary>
    public List<Call> Calls { get; } = new();

    public void DrawQuad(Sprite sprite, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint) =>
        Calls.Add(new Call("quad:" + sprite.Name, [p0, p1, p2, p3], uvMin, uvMax, tint));

    public void DrawSolid(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint) =>
        Calls.Add(new Call("solid", [p0, p1, p2, p3], default, default, tint));

    public void DrawCircle(Vector2 centre, float radius, Color tint) =>
        Calls.Add(new Call("circle", [centre], default, default, tint, radius));

    public void DrawText(string text, Vector2 position, float height, Color tint) =>
        Calls.Add(new Call("text:" + text, [position], default, default, tint, height));

    /// <summary>Every glyph half as wide as it is high.</summary>
    public float MeasureText(string text, float height) => text.Length * height * 0.5f;
}
