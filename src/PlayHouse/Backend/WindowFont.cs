using Engine;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// The text font of content/fonts, rasterised large and mipmapped so that small text stays smooth.
/// It needs the window's GL context but nothing of the game, so it can be loaded while the game boots.
/// </summary>
internal sealed unsafe class WindowFont : IDisposable
{
    private const string FontFile = "DejaVuSans.ttf";
    private const int FontRasterSize = 64;
    // Raylib's defaults for a font file: the 95 printable ASCII characters, 4 pixels apart.
    private const int GlyphCount = 95;
    private const int GlyphPadding = 4;

    private WindowFont(string root, Font? font)
    {
        Root = root;
        Font = font;
    }

    /// <summary>The content folder it was loaded from.</summary>
    public string Root { get; }
    /// <summary>Null when there is no font file: text is drawn with Raylib's built-in one.</summary>
    public Font? Font { get; private set; }

    public static WindowFont Load(string? contentRoot) => Rasterise(contentRoot).Upload();

    /// <summary>
    /// The glyphs and their atlas with its mipmaps, made on the CPU: any thread may do it, so the
    /// window's thread only uploads the result.
    /// </summary>
    public static Glyphs Rasterise(string? contentRoot)
    {
        var root = Path.GetFullPath(contentRoot ?? ".");
        var path = Path.Combine(root, "fonts", FontFile);
        if (!File.Exists(path))
        {
            Log.Warning($"No font at {path}: text is drawn with the built-in one.");
            return new Glyphs(root, null, null, default);
        }
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the font {path} ({e.Message}): text is drawn with the built-in one.");
            return new Glyphs(root, null, null, default);
        }
        GlyphInfo* glyphs;
        fixed (byte* p = data) glyphs = Raylib.LoadFontData(p, data.Length, FontRasterSize, null, GlyphCount, FontType.Default);
        if (glyphs == null) return new Glyphs(root, null, null, default);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, FontRasterSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new Glyphs(root, glyphs, recs, atlas);
    }

    /// <summary>A font's CPU side, ready to upload (as raylib's own font loading does, with the mipmaps made here).</summary>
    internal sealed class Glyphs(string root, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas)
    {
        /// <summary>Makes the font's texture; needs the window's GL context.</summary>
        public WindowFont Upload()
        {
            if (glyphs == null) return new WindowFont(root, null);
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            if (texture.Id == 0)
            {
                Raylib.UnloadFontData(glyphs, GlyphCount);
                Raylib.MemFree(recs);
                return new WindowFont(root, null);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new WindowFont(root, new Font
            {
                BaseSize = FontRasterSize,
                GlyphCount = GlyphCount,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            });
        }
    }

    /// <summary>This font when it was loaded from <paramref name="contentRoot"/>, else that folder's (this one is released).</summary>
    public WindowFont For(string? contentRoot)
    {
        if (Root == Path.GetFullPath(contentRoot ?? ".")) return this;
        Dispose();
        return Load(contentRoot);
    }

    public void Dispose()
    {
        if (Font is { } f) Raylib.UnloadFont(f);
        Font = null;
    }
}
