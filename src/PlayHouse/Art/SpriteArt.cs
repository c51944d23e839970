using Engine;

namespace PlayHouse.Art;

/// <summary>
/// Where a sprite's pixels come from: the built-in shapes, pixels received at run time, or its SVG
/// file under the art folder (through the disk cache). Safe to call from several threads.
/// </summary>
public sealed class SpriteArt
{
    private readonly string artFolder;
    private readonly RasterCache? cache;
    private int rasterised;
    private int cacheFailures;

    public SpriteArt(string artFolder, RasterCache? cache)
    {
        this.artFolder = artFolder;
        this.cache = cache;
    }

    /// <summary>How many SVG files were drawn (not found in the cache).</summary>
    public int Rasterised => rasterised;
    /// <summary>How many rasterised pictures could not be written to the cache.</summary>
    public int CacheFailures => cacheFailures;

    /// <summary>The sprite's premultiplied pixels, or null with the reason in <paramref name="error"/>.</summary>
    public SpriteImage? Load(Sprite sprite, out string? error)
    {
        error = null;
        switch (sprite.Id)
        {
            case "builtin/square": return BuiltinShapes.Square(sprite.Width);
            case "builtin/circle": return BuiltinShapes.Circle(sprite.Width);
        }
        if (sprite.Pixels is { } pixels)
        {
            var image = SpriteImage.FromStraight(sprite.Width, sprite.Height, pixels);
            if (image == null) error = $"Sprite \"{sprite.Id}\": its pixels do not match {sprite.Width} x {sprite.Height}";
            return image;
        }
        return LoadFile(sprite, out error);
    }

    private unsafe SpriteImage? LoadFile(Sprite sprite, out string? error)
    {
        if (!IsFile(sprite, out error)) return null;
        var rgba = new byte[sprite.Width * sprite.Height * 4];
        fixed (byte* p = rgba)
            if (!LoadInto(sprite, new PixelTarget((IntPtr)p, sprite.Width, sprite.Height, sprite.Width * 4), out error)) return null;
        return new SpriteImage(sprite.Width, sprite.Height, rgba);
    }

    private static void Feed(SpriteImage image, IPixelRows target)
    {
        for (int y = 0; y < image.Height; y++)
        {
            image.Rgba.AsSpan(y * image.Width * 4, image.Width * 4).CopyTo(target.Row(y));
            target.RowDone(y);
        }
    }

    /// <summary>Whether the sprite's pixels come from its SVG file, which <see cref="LoadInto"/> can draw in place.</summary>
    public static bool IsFile(Sprite sprite, out string? error)
    {
        error = null;
        if (sprite.Id.StartsWith("builtin/", StringComparison.Ordinal) || sprite.Pixels != null) return false;
        if (sprite.Id.Contains("..") || sprite.Width <= 0 || sprite.Height <= 0)
        {
            error = $"Sprite \"{sprite.Id}\": not a drawable picture";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Puts a file sprite's pixels straight into the target, at the target's size: read from the cache row by
    /// row, or drawn there (through an image of the picture when the target is not one rectangle
    /// of memory); false with the reason when it cannot.
    /// </summary>
    public bool LoadInto(Sprite sprite, IPixelRows target, out string? error)
    {
        error = null;
        var file = Path.Combine(artFolder, sprite.Id + ".svg");
        try
        {
            var bytes = File.ReadAllBytes(file);
            var key = RasterCache.KeyOf(bytes, target.Width, target.Height);
            if (cache != null && cache.TryLoadInto(key, target)) return true;
            bool? stored;
            if (target is PixelTarget pixels)
            {
                SvgRasterizer.RasterizeInto(bytes, pixels);
                stored = cache?.Store(key, pixels);
            }
            else
            {
                var image = SvgRasterizer.Rasterize(bytes, target.Width, target.Height);
                stored = cache?.Store(key, image);
                Feed(image, target);
            }
            Interlocked.Increment(ref rasterised);
            if (stored == false) Interlocked.Increment(ref cacheFailures);
            return true;
        }
        catch (Exception e) // a broken art file must not stop the game: it is logged and not drawn
        {
            error = $"Sprite \"{sprite.Id}\": {e.Message}";
            return false;
        }
    }
}
