/*
 * Covers the two jobs of DesktopPlatform seen here: handing an address to the desktop and decoding
 * image bytes. The address tests pass a list's Add as the process starter, so nothing is launched
 * and the request can be inspected. The image tests encode small pictures in memory and expect
 * either straight RGBA bytes or null.
 */
using System.Diagnostics;
using PlayHouse.Backend;
using SkiaSharp;

namespace PlayHouse.Tests.Window;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData("https://example.org/store/apps/details?id=com.example.house")]
    [InlineData("http://example.org/")]
    [InlineData("market://details?id=com.example.house")]
    public void Web_and_store_addresses_open_with_xdg_open_as_one_argument(string url)
    {
        var started = new List<ProcessStartInfo>();
        new DesktopPlatform(started.Add).OpenUrl(url);

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\n--x")]
    [InlineData("market://search?q=house")]
    [InlineData("ftp://example.org/")]
    public void Other_addresses_are_refused_without_starting_anything(string url)
    {
        var started = new List<ProcessStartInfo>();
        Assert.Throws<ArgumentException>(() => new DesktopPlatform(started.Add).OpenUrl(url));
        Assert.Empty(started);
    }

    private static byte[] Encode(int w, int h, SKEncodedImageFormat format, SKColor colour)
    {
        // Unpremultiplied, so the colour is stored as given even when it is half transparent.
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(colour);
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    [Fact]
    public void Png_decodes_to_straight_rgba()
    {
        var png = Encode(3, 2, SKEncodedImageFormat.Png, new SKColor(200, 100, 50, 128));

        var (w, h, rgba) = new DesktopPlatform().DecodeImage(png)!.Value;

        Assert.Equal((3, 2), (w, h));
        Assert.Equal(24, rgba.Length);
        // Straight values: premultiplied by alpha 128, the red would be about 200 x 128 / 255 =
        // 100.
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, rgba[..4]);
    }

    [Fact]
    public void Jpeg_decodes_and_oversized_or_foreign_images_are_refused()
    {
        var platform = new DesktopPlatform();
        // A null result becomes (0, 0), so a failed decode shows up as an unequal size.
        Assert.Equal((4, 4), platform.DecodeImage(Encode(4, 4, SKEncodedImageFormat.Jpeg, SKColors.Red)) is { } j ? (j.width, j.height) : default);

        // One pixel over the limit in width only, so the side length counts, not the area.
        Assert.Null(platform.DecodeImage(Encode(DesktopPlatform.MaxImageSide + 1, 1, SKEncodedImageFormat.Png, SKColors.Red)));
        Assert.Null(platform.DecodeImage(Encode(4, 4, SKEncodedImageFormat.Webp, SKColors.Red)));
        Assert.Null(platform.DecodeImage([1, 2, 3, 4, 5]));
        Assert.Null(platform.DecodeImage([]));
        var truncated = Encode(64, 64, SKEncodedImageFormat.Png, SKColors.Blue);
        // Half a file must give null, not a partly filled picture.
        Assert.Null(platform.DecodeImage(truncated[..(truncated.Length / 2)]));
    }
}
