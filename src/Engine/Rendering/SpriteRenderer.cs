using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite on its object's transform, in full 3D rotation projected onto the screen.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    private Vector2? size;

    /// <summary>
    /// The drawn size in world units: a size that was set stretches a Simple sprite (the built-in
    /// square is one unit, scaled by its size) and slices a Sliced one; otherwise the sprite's own.
    /// </summary>
    [SkipCopy]
    public Vector2 Size
    {
        get => size ?? Sprite?.WorldSize ?? Vector2.One;
        set => size = value;
    }

    /// <summary>The size that was set, or null to draw at the sprite's own size.</summary>
    public Vector2? DrawSize
    {
        get => size;
        set => size = value;
    }

    /// <summary>The rectangle drawn, in local units: lower left and size.</summary>
    public (Vector2 min, Vector2 size) LocalRect
    {
        get
        {
            if (Sprite == null) return (Vector2.Zero, Vector2.Zero);
            var s = size ?? Sprite.WorldSize;
            return (-Sprite.Pivot * s, s);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var (min, s) = LocalRect;
            var t = Transform;
            var a = t.TransformPoint(new Vector3(min, 0));
            var b = t.TransformPoint(new Vector3(min.X + s.X, min.Y, 0));
            var c = t.TransformPoint(new Vector3(min + s, 0));
            var d = t.TransformPoint(new Vector3(min.X, min.Y + s.Y, 0));
            var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            return Bounds.FromMinMax(lo, hi);
        }
    }

    public override void Draw(IDrawSink sink)
    {
        if (Sprite == null || Color.a <= 0) return;
        var (min, s) = LocalRect;
        var border = Sprite.Border;
        if (DrawMode == SpriteDrawMode.Sliced && border != Vector4.Zero)
        {
            DrawSliced(sink, min, s, border);
            return;
        }
        DrawPart(sink, min, min + s, Vector2.Zero, Vector2.One);
    }

    private void DrawSliced(IDrawSink sink, Vector2 min, Vector2 s, Vector4 border)
    {
        float ppu = Sprite!.PixelsPerUnit;
        // Border widths in world units, shrunk when the drawn size is smaller than both borders.
        float l = border.X / ppu, b = border.Y / ppu, r = border.Z / ppu, t = border.W / ppu;
        float kx = l + r > s.X && l + r > 0 ? s.X / (l + r) : 1f;
        float ky = b + t > s.Y && b + t > 0 ? s.Y / (b + t) : 1f;
        l *= kx; r *= kx; b *= ky; t *= ky;
        Span<float> xs = [min.X, min.X + l, min.X + s.X - r, min.X + s.X];
        Span<float> ys = [min.Y, min.Y + b, min.Y + s.Y - t, min.Y + s.Y];
        float w = Sprite.Width, h = Sprite.Height;
        Span<float> us = [0, border.X / w, 1 - border.Z / w, 1];
        Span<float> vs = [1, 1 - border.Y / h, border.W / h, 0];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                DrawPart(sink, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j]));
            }
    }

    /// <summary>Draws the local rectangle lo..hi with uv (v down): uvMin at the top left of the part.</summary>
    private void DrawPart(IDrawSink sink, Vector2 lo, Vector2 hi, Vector2 uvMin, Vector2 uvMax)
    {
        var t = Transform;
        var p0 = Project(t.TransformPoint(new Vector3(lo.X, lo.Y, 0)));
        var p1 = Project(t.TransformPoint(new Vector3(hi.X, lo.Y, 0)));
        var p2 = Project(t.TransformPoint(new Vector3(hi.X, hi.Y, 0)));
        var p3 = Project(t.TransformPoint(new Vector3(lo.X, hi.Y, 0)));
        if (FlipX) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (FlipY) (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        sink.DrawQuad(Sprite!, uvMin, uvMax, p0, p1, p2, p3, Color);
    }

    private static Vector2 Project(Vector3 p) => new(p.X, p.Y);
}
