using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;
using Color = Engine.Color;

namespace PlayHouse.Backend;

/// <summary>
/// Draws through rlgl's batch as textured quads with premultiplied alpha. A pass maps its units
/// (world units or screen pixels) to logical pixels by a scale and an offset. Every change of
/// texture and every batch flush starts a new draw call, and those are counted per frame.
/// </summary>
internal sealed unsafe class RaylibDrawSink : IDrawSink
{
    private readonly SpriteTextures textures;
    private readonly Sprite circle;
    private readonly Dictionary<string, byte[]> textBytes = new();
    private readonly Font font;
    private float scale = 1f;
    private Vector2 offset;
    private uint texture;
    private Vector2? whiteUv;

    /// <summary>Draws with these textures; text in <paramref name="font"/>, or Raylib's built-in one when none was loaded.</summary>
    public RaylibDrawSink(SpriteTextures textures, Sprite circle, Font? font = null)
    {
        this.textures = textures;
        this.circle = circle;
        this.font = font ?? Raylib.GetFontDefault();
    }

    public int DrawCalls { get; private set; }
    /// <summary>When set, every quad drawn is also written here.</summary>
    public QuadRecording? Recording { get; set; }

    /// <summary>Starts counting a frame; the first quad always counts as a new call.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        texture = 0;
        whiteUv = null;
    }

    /// <summary>Starts a pass: a point p of the pass lands on logical pixel p * scale + offset.</summary>
    public void BeginPass(float passScale, Vector2 passOffset)
    {
        scale = passScale;
        offset = passOffset;
    }

    public void DrawQuad(Sprite sprite, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        var pieces = textures.Resolve(sprite).Pieces;
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.TextureId == 0) return;
            if (piece.IsWhole)
            {
                DrawPiece(piece, uvMin, uvMax, p0, p1, p2, p3, tint);
                continue;
            }
            // The share of the quad this piece covers: s runs along p0-p1 (u from uvMin to uvMax),
            // t along p0-p3 (v from uvMax up to uvMin).
            if (!Share(uvMin.X, uvMax.X, piece.PartMin.X, piece.PartMax.X, out float s0, out float s1)
                || !Share(uvMax.Y, uvMin.Y, piece.PartMin.Y, piece.PartMax.Y, out float t0, out float t1)) continue;
            Vector2 At(float s, float t) => Vector2.Lerp(Vector2.Lerp(p0, p1, s), Vector2.Lerp(p3, p2, s), t);
            var partSize = piece.PartMax - piece.PartMin;
            var lo = (new Vector2(float.Lerp(uvMin.X, uvMax.X, s0), float.Lerp(uvMax.Y, uvMin.Y, t1)) - piece.PartMin) / partSize;
            var hi = (new Vector2(float.Lerp(uvMin.X, uvMax.X, s1), float.Lerp(uvMax.Y, uvMin.Y, t0)) - piece.PartMin) / partSize;
            DrawPiece(piece, lo, hi, At(s0, t0), At(s1, t0), At(s1, t1), At(s0, t1), tint);
        }
    }

    /// <summary>Where, from 0 to 1, a run from <paramref name="from"/> to <paramref name="to"/> lies within lo..hi; false when it misses.</summary>
    private static bool Share(float from, float to, float lo, float hi, out float start, out float end)
    {
        float d = to - from;
        if (d == 0)
        {
            (start, end) = (0f, 1f);
            return from >= lo && from < hi;
        }
        float a = (lo - from) / d, b = (hi - from) / d;
        start = Math.Max(Math.Min(a, b), 0f);
        end = Math.Min(Math.Max(a, b), 1f);
        return end > start;
    }

    private void DrawPiece(TextureRegion region, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        var a = region.UvMin + uvMin * region.UvSize;
        var b = region.UvMin + uvMax * region.UvSize;
        Use(region.TextureId, region.WhiteUv);
        // p0..p3 run counter-clockwise from the lower left; v grows downwards in the picture.
        Quad(p0, p1, p2, p3, new Vector2(a.X, b.Y), b, new Vector2(b.X, a.Y), a, tint);
    }

    public void DrawSolid(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        if (whiteUv is not { } w)
        {
            var region = textures.Resolve(circle).Pieces[0];
            if (region.TextureId == 0 || region.WhiteUv is not { } white) return;
            Use(region.TextureId, white);
            w = white;
        }
        Quad(p0, p1, p2, p3, w, w, w, w, tint);
    }

    public void DrawCircle(Vector2 centre, float radius, Color tint)
    {
        var r = new Vector2(radius, radius);
        var q = new Vector2(radius, -radius);
        DrawQuad(circle, Vector2.Zero, Vector2.One, centre - r, centre + q, centre + r, centre - q, tint);
    }

    public void DrawText(string text, Vector2 position, float height, Color tint)
    {
        float size = height * scale;
        var at = position * scale + offset;
        if (texture != font.Texture.Id) DrawCalls++;
        // Glyphs are laid out downwards from their top line: flip about the line's top.
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y + size, 0);
        Rlgl.Scalef(1, -1, 1);
        // The font's atlas is white with coverage in alpha, not premultiplied: blend it straight.
        Raylib.BeginBlendMode(BlendMode.Alpha);
        fixed (byte* p = Utf8(text))
            Raylib.DrawTextEx(font, (sbyte*)p, Vector2.Zero, size, Spacing(size), Straight(tint));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.PopMatrix();
        texture = font.Texture.Id;
        whiteUv = null;
    }

    public float MeasureText(string text, float height)
    {
        if (height <= 0) return 0;
        float size = height * scale;
        fixed (byte* p = Utf8(text))
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size)).X / scale;
    }

    private static float Spacing(float size) => size / 60f;

    /// <summary>Zero-terminated UTF-8 of a text, kept so that drawing the same text allocates nothing.</summary>
    private byte[] Utf8(string text)
    {
        if (!textBytes.TryGetValue(text, out var bytes))
        {
            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            textBytes[text] = bytes;
        }
        return bytes;
    }

    private void Use(uint id, Vector2? white)
    {
        if (id == texture) return;
        texture = id;
        whiteUv = white;
        DrawCalls++;
    }

    private void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Color tint)
    {
        // A full batch is drawn before this quad goes in: that is one more call.
        if (Rlgl.CheckRenderBatchLimit(4)) DrawCalls++;
        var c = ToRaylib(tint);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Recording?.BeginQuad(texture, c);
        Vertex(p0, t0);
        Vertex(p1, t1);
        Vertex(p2, t2);
        Vertex(p3, t3);
        Rlgl.End();
    }

    private void Vertex(Vector2 p, Vector2 uv)
    {
        var q = p * scale + offset;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(q.X, q.Y);
        Recording?.Vertex(q, uv);
    }

    private static Raylib_cs.Color Straight(Color c) => new(
        (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a, 0f, 1f) * 255f + 0.5f));

    /// <summary>Premultiplied tint; colours are stored unclamped, the screen takes 0..1.</summary>
    public static Raylib_cs.Color ToRaylib(Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }
}
