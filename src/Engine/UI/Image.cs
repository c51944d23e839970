using System.Numerics;

namespace Engine;

/// <summary>
/// A UI picture: its sprite, or a flat colour when it has none, tinted by <see cref="Color"/>
/// and cut by <see cref="FillAmount"/> (0..1): Horizontal fills from the left, Vertical from the
/// bottom, Radial is drawn as Horizontal. The fill only changes the drawing; hits use the whole
/// rectangle when <see cref="UIElement.RaycastTarget"/> is set.
/// </summary>
public sealed class Image : UIElement
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    internal void DrawRect(IDrawSink sink, in CanvasSpace space, Vector2 min, Vector2 max)
    {
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        if (Color.a <= 0 || fill <= 0) return;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (FillMethod == FillMethod.Vertical)
        {
            max.Y = min.Y + (max.Y - min.Y) * fill;
            uvMin.Y = 1 - fill;
        }
        else
        {
            max.X = min.X + (max.X - min.X) * fill;
            uvMax.X = fill;
        }
        var p0 = space.Map(min);
        var p1 = space.Map(new Vector2(max.X, min.Y));
        var p2 = space.Map(max);
        var p3 = space.Map(new Vector2(min.X, max.Y));
        if (Sprite != null) sink.DrawQuad(Sprite, uvMin, uvMax, p0, p1, p2, p3, Color);
        else sink.DrawSolid(p0, p1, p2, p3, Color);
    }
}
