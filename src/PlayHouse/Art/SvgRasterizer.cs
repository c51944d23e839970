using SkiaSharp;
using Svg.Skia;

namespace PlayHouse.Art;

/// <summary>
/// Draws an SVG, scaled to the size of its target, into premultiplied RGBA. A large
/// picture is drawn in bands of rows on several cores: the parsed picture is immutable and is
/// played back by each band into its own rows.
/// </summary>
public static class SvgRasterizer
{
    private const int BandPixels = 256 * 1024;

    /// <summary>Draws into a new image; <paramref name="bands"/> 0 chooses by size.</summary>
    public static unsafe SpriteImage Rasterize(byte[] svgBytes, int width, int height, int bands = 0)
    {
        var rgba = new byte[width * height * 4];
        fixed (byte* p = rgba) RasterizeInto(svgBytes, new PixelTarget((IntPtr)p, width, height, width * 4), bands);
        return new SpriteImage(width, height, rgba);
    }

    public static void RasterizeInto(byte[] svgBytes, PixelTarget target, int bands = 0)
    {
        using var svg = new SKSvg();
        using var input = new MemoryStream(svgBytes, writable: false);
        var picture = svg.Load(input) ?? throw new FormatException("the SVG could not be read");
        if (bands <= 0) bands = (int)Math.Clamp((long)target.Width * target.Height / BandPixels, 1, Environment.ProcessorCount);
        bands = Math.Min(bands, target.Height);
        if (bands == 1) DrawBand(picture, target, 0, target.Height);
        else Parallel.For(0, bands, b =>
        {
            int top = target.Height * b / bands, bottom = target.Height * (b + 1) / bands;
            DrawBand(picture, target, top, bottom - top);
        });
    }

    private static void DrawBand(SKPicture picture, PixelTarget target, int top, int rows)
    {
        var info = new SKImageInfo(target.Width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, target.Band(top, rows).Address, target.Stride)
            ?? throw new InvalidOperationException("no drawing surface for " + target.Width + " x " + rows);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        var cull = picture.CullRect;
        if (cull.Width > 0 && cull.Height > 0)
            canvas.Scale(target.Width / cull.Width, target.Height / cull.Height);
        canvas.DrawPicture(picture);
        canvas.Flush();
    }
}
