/*
 * Checks how SVG files and received pixels become premultiplied RGBA images, and when a raster
 * cache on disk spares drawing them again. Tests that need files write small SVGs with WriteSvg
 * and load them through SpriteArt, then compare pixels, error texts or the Rasterised count. The
 * others call BuiltinShapes or SvgRasterizer directly. xunit makes a new instance for each test
 * case, so each works under its own root folder, which Dispose deletes.
 */
using Engine;
using PlayHouse.Art;

namespace PlayHouse.Tests.Window;

public sealed class SpriteArtTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "playhouse-art-" + Guid.NewGuid().ToString("N"));
    private string Art => Path.Combine(root, "art");
    private string Cache => Path.Combine(root, "cache");

    /// <summary>
    /// File.WriteAllText does not create folders, so "kitchen" must exist before a test writes a
    /// sprite. The cache folder is left for the cache to make.
    /// </summary>
    public SpriteArtTests() => Directory.CreateDirectory(Path.Combine(Art, "kitchen"));

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind rather than
        // failing a test that passed.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The id is also the path below the art folder, without its extension. The viewBox equals the
    /// size, so one SVG unit is one pixel. Writing an id again replaces its file.
    /// </summary>
    private Sprite WriteSvg(string id, int w, int h, string body)
    {
        File.WriteAllText(Path.Combine(Art, id + ".svg"),
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>");
        return new Sprite(id, w, h);
    }

    private static (int r, int g, int b, int a) Pixel(SpriteImage img, int x, int y)
    {
        // Rows follow each other without padding, four bytes a pixel: (5, 5) in a picture 40 wide
        // starts at byte (5 * 40 + 5) * 4 = 820.
        int i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    [Fact]
    public void Svg_pixels_are_premultiplied_at_one_pixel_per_svg_unit()
    {
        var sprite = WriteSvg("kitchen/cup", 40, 20,
            "<rect x=\"0\" y=\"0\" width=\"20\" height=\"20\" fill=\"#ff0000\" fill-opacity=\"0.5\"/>" +
            "<circle cx=\"30\" cy=\"10\" r=\"8\" fill=\"#ffffff\"/>");

        var img = new SpriteArt(Art, null).Load(sprite, out var error);

        Assert.Null(error);
        Assert.Equal((40, 20), (img!.Width, img.Height));
        var (r, g, b, a) = Pixel(img, 5, 5);
        // Half of 255 is 127.5, so the range allows for rounding either way.
        Assert.InRange(a, 126, 129);
        Assert.InRange(r, a - 1, a);           // half red, premultiplied: red equals alpha
        Assert.Equal((0, 0), (g, b));
        Assert.Equal((0, 0, 0, 0), Pixel(img, 39, 0));
        // Antialiased rim of the white circle: premultiplied colour never exceeds alpha.
        bool partial = false;
        for (int i = 0; i < img.Rgba.Length; i += 4)
        {
            Assert.True(img.Rgba[i] <= img.Rgba[i + 3] && img.Rgba[i + 1] <= img.Rgba[i + 3]);
            // The half red square has partial alpha too, but no green; asking for green makes sure
            // a rim pixel of the circle was found.
            partial |= img.Rgba[i + 3] is > 0 and < 255 && img.Rgba[i + 1] > 0;
        }
        Assert.True(partial);
    }

    [Fact]
    public void Entries_of_an_earlier_format_and_long_cut_off_writes_are_removed_and_the_rest_kept()
    {
        var sprite = WriteSvg("kitchen/plate", 30, 10, "<rect width=\"30\" height=\"10\" fill=\"#4f94cf\"/>");
        var cache = new RasterCache(Cache);
        new SpriteArt(Art, cache).Load(sprite, out _);
        var current = Assert.Single(Directory.GetFiles(Cache));
        string Put(string name, DateTime written)
        {
            var file = Path.Combine(Cache, name);
            File.WriteAllText(file, "x");
            File.SetLastWriteTimeUtc(file, written);
            return file;
        }
        // A fixed time handed to RemoveStale keeps the ages below independent of the clock.
        var now = new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
        // Written at "now", so its age cannot be what gets it removed.
        var older = Put("00ff-30x10-v1.raster", now);
        var cutOff = Put("00ff-30x10-v1.raster.1234.tmp", now.AddDays(-2));
        // Only a minute old, so it may still be being written and must stay, unlike the
        // two-day-old one.
        var writing = Put("00ff-30x10-v2.raster.5678.tmp", now.AddMinutes(-1));
        var other = Put("notes.txt", now.AddDays(-30));

        Assert.Equal(2, cache.RemoveStale(now));
        // Directory.GetFiles promises no order, so both sides are sorted.
        Assert.Equal(new[] { current, writing, other }.Order(), Directory.GetFiles(Cache).Order());
        Assert.Equal(0, new RasterCache(Path.Combine(root, "none")).RemoveStale(now));
        Assert.False(File.Exists(older) || File.Exists(cutOff));
    }

    [Fact]
    public void A_second_start_reads_the_cache_instead_of_drawing_again()
    {
        var sprite = WriteSvg("kitchen/plate", 30, 10, "<rect width=\"30\" height=\"10\" fill=\"#4f94cf\"/>");
        var first = new SpriteArt(Art, new RasterCache(Cache));
        var drawn = first.Load(sprite, out _)!;

        // New objects over the same folder stand for a second start: only the files carry over.
        var second = new SpriteArt(Art, new RasterCache(Cache));
        var cached = second.Load(sprite, out _)!;

        Assert.Equal(1, first.Rasterised);
        Assert.Equal(0, second.Rasterised);
        Assert.Equal(drawn.Rgba, cached.Rgba);
    }

    [Fact]
    public void A_damaged_or_stale_cache_entry_is_drawn_again()
    {
        var sprite = WriteSvg("kitchen/pan", 30, 10, "<rect width=\"30\" height=\"10\" fill=\"#c47f45\"/>");
        new SpriteArt(Art, new RasterCache(Cache)).Load(sprite, out _);
        // Keeps the first 20 bytes of each entry, as if its write had been cut short.
        foreach (var f in Directory.GetFiles(Cache)) File.WriteAllBytes(f, File.ReadAllBytes(f)[..20]);

        var art = new SpriteArt(Art, new RasterCache(Cache));
        Assert.NotNull(art.Load(sprite, out _));
        Assert.Equal(1, art.Rasterised);

        // A changed file has another key.
        WriteSvg("kitchen/pan", 30, 10, "<rect width=\"30\" height=\"10\" fill=\"#000000\"/>");
        var changed = art.Load(sprite, out _)!;
        // The count adds up over the life of one SpriteArt: one drawing for the damaged entry, one
        // for the changed file, though id and size are the same.
        Assert.Equal(2, art.Rasterised);
        Assert.Equal((0, 0, 0, 255), Pixel(changed, 3, 3));
    }

    [Fact]
    public void Received_pixels_are_premultiplied_and_bad_sources_report_why()
    {
        var art = new SpriteArt(Art, null);
        var icon = Sprite.FromPixels("icon", 1, 1, [200, 100, 50, 128]);
        // Straight alpha is multiplied in: 200 * 128 / 255 is about 100.4, stored as 100.
        Assert.Equal((100, 50, 25, 128), Pixel(art.Load(icon, out _)!, 0, 0));

        // Four pixels need 16 bytes and only 4 are given; Load returns null and names the sprite
        // in the error.
        Assert.Null(art.Load(Sprite.FromPixels("short", 2, 2, [1, 2, 3, 4]), out var sizeError));
        Assert.Contains("short", sizeError);
        Assert.Null(art.Load(new Sprite("kitchen/missing", 10, 10), out var fileError));
        Assert.Contains("kitchen/missing", fileError);
        File.WriteAllText(Path.Combine(Art, "kitchen", "broken.svg"), "<svg width=\"10\" height=\"10\"><rect");
        Assert.Null(art.Load(new Sprite("kitchen/broken", 10, 10), out var parseError));
        Assert.Contains("kitchen/broken", parseError);
    }

    [Fact]
    public void Builtin_circle_is_white_and_antialiased()
    {
        var circle = BuiltinShapes.Circle(100);

        Assert.Equal((255, 255, 255, 255), Pixel(circle, 50, 50));
        Assert.Equal((0, 0, 0, 0), Pixel(circle, 2, 2));
        var rim = Pixel(circle, 50, 0);
        Assert.InRange(rim.a, 1, 254);
        Assert.Equal(rim.a, rim.r);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_picture_drawn_in_bands_on_several_cores_is_the_picture_drawn_whole(int bands)
    {
        var svg = System.Text.Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"300\" height=\"200\" viewBox=\"0 0 150 100\">" +
            "<circle cx=\"75\" cy=\"50\" r=\"45\" fill=\"#ff0000\"/><path d=\"M0 0 L150 100\" stroke=\"#00f\" stroke-width=\"3\"/></svg>");

        var whole = SvgRasterizer.Rasterize(svg, 300, 200, bands: 1);
        var banded = SvgRasterizer.Rasterize(svg, 300, 200, bands);

        // Skia clips a shape to each band, so the coverage of a few rim pixels on a band's edge rounds
        // differently; the rest is the same.
        int differing = 0, worst = 0;
        for (int i = 0; i < whole.Rgba.Length; i++)
        {
            int d = Math.Abs(whole.Rgba[i] - banded.Rgba[i]);
            worst = Math.Max(worst, d);
            if (d > 0) differing++;
        }
        Assert.InRange(worst, 0, 64);
        // Counts bytes, not pixels: 300 * 200 * 4 / 100 allows 2400 to differ.
        Assert.InRange(differing, 0, whole.Rgba.Length / 100);
        Assert.Equal((255, 0, 0, 255), Pixel(banded, 150, 60));
    }

    [Fact]
    public void A_picture_drawn_or_read_from_the_cache_into_a_cell_of_a_wider_buffer_matches_its_own_image()
    {
        // The lower right quarter stays transparent, so flipped or shifted rows would show.
        var sprite = WriteSvg("kitchen/mat", 30, 10, "<rect width=\"30\" height=\"5\" fill=\"#4f94cf\"/><rect y=\"5\" width=\"15\" height=\"5\" fill=\"#c47f45\"/>");
        var own = new SpriteArt(Art, null).Load(sprite, out _)!;
        // The cell starts at byte 3 * 200 + 7 * 4 = 628 of a buffer 50 pixels wide.
        const int stride = 50 * 4, left = 7, top = 3;
        foreach (var pass in new[] { "drawn", "cached" })
        {
            var art = new SpriteArt(Art, new RasterCache(Cache));
            var buffer = new byte[stride * 20];
            // LoadInto gets a raw address, so the array must not be moved by the garbage collector
            // until it returns.
            var pin = System.Runtime.InteropServices.GCHandle.Alloc(buffer, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                Assert.True(art.LoadInto(sprite, new PixelTarget(pin.AddrOfPinnedObject() + top * stride + left * 4, 30, 10, stride), out _));
            }
            finally
            {
                pin.Free();
            }
            // The first pass fills the cache, which the second must read; the image loaded above
            // used no cache and left it empty.
            Assert.Equal(pass == "drawn" ? 1 : 0, art.Rasterised);
            for (int y = 0; y < 10; y++)
                Assert.Equal(own.Rgba.AsSpan(y * 120, 120), buffer.AsSpan((top + y) * stride + left * 4, 120));
            Assert.All(buffer.AsSpan(0, top * stride).ToArray(), b => Assert.Equal(0, b));
        }
    }
}
