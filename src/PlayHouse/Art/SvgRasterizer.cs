using SkiaSharp;
using Svg.Skia;

namespace PlayHouse.Art;

/// <summary>Draws an SVG at its own pixel size (100 pixels per world unit) into premultiplied RGBA.</summary>
public static class SvgRasterizer
{
    public static SpriteImage Rasterize(byte[] svgBytes, int width, int height)
    {
        using var svg = new SKSvg();
        using var input = new MemoryStream(svgBytes, writable: false);
        var picture = svg.Load(input) ?? throw new FormatException("the SVG could not be read");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rgba = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = rgba)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, info.RowBytes)
                    ?? throw new InvalidOperationException("no drawing surface for " + width + " x " + height);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                var cull = picture.CullRect;
                if (cull.Width > 0 && cull.Height > 0)
                    canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
        return new SpriteImage(width, height, rgba);
    }
}
