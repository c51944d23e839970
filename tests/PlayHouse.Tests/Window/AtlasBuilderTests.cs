using PlayHouse.Art;

namespace PlayHouse.Tests.Window;

public sealed class AtlasBuilderTests
{
    private static SpriteImage Solid(int w, int h, byte shade) =>
        new(w, h, Enumerable.Repeat(shade, w * h * 4).ToArray());

    /// <summary>Each pixel's red value is its column modulo 251, so a copied pixel tells where it came from.</summary>
    private static SpriteImage Columns(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = (byte)(x % 251);
                rgba[i + 3] = 255;
            }
        return new SpriteImage(w, h, rgba);
    }

    [Fact]
    public void Every_picture_is_placed_once_inside_a_page_without_touching_another()
    {
        var rng = new Random(7);
        var items = new List<(int, int, int)>();
        for (int i = 0; i < 120; i++) items.Add((i, rng.Next(1, 300), rng.Next(1, 300)));
        // Five of these cannot share one page; the last is wider than a page.
        for (int i = 120; i < 125; i++) items.Add((i, 2000, 2000));
        items.Add((125, 5400, 1000));

        var layout = AtlasBuilder.Plan(items);

        Assert.True(layout.Pages.Count >= 2);
        Assert.Equal(Enumerable.Range(0, items.Count), layout.Pieces.Keys.Order());
        foreach (var (key, w, h) in items)
            Assert.Equal((long)w * h, layout.Pieces[key].Sum(p => (long)p.Width * p.Height));
        for (int page = 0; page < layout.Pages.Count; page++)
        {
            var size = layout.Pages[page];
            Assert.InRange(size.Width, 1, AtlasBuilder.MaxPageSize);
            Assert.InRange(size.Height, 1, AtlasBuilder.MaxPageSize);
            var cells = layout.Pieces.Values.SelectMany(p => p).Where(p => p.Page == page)
                .Select(e => (x0: e.X - AtlasBuilder.Padding, y0: e.Y - AtlasBuilder.Padding,
                    x1: e.X + e.Width + AtlasBuilder.Padding, y1: e.Y + e.Height + AtlasBuilder.Padding)).ToList();
            foreach (var c in cells)
                Assert.True(c.x0 >= 0 && c.y0 >= 0 && c.x1 <= size.Width && c.y1 <= size.Height, $"{c} leaves the page");
            for (int i = 0; i < cells.Count; i++)
                for (int j = i + 1; j < cells.Count; j++)
                    Assert.False(cells[i].x0 < cells[j].x1 && cells[j].x0 < cells[i].x1 && cells[i].y0 < cells[j].y1 && cells[j].y0 < cells[i].y1,
                        $"{cells[i]} overlaps {cells[j]}");
        }
    }

    [Fact]
    public void Padding_repeats_the_edge_pixels_and_the_white_point_is_white()
    {
        // 2 x 2 with four different pixels.
        var image = new SpriteImage(2, 2, [10, 0, 0, 255, 20, 0, 0, 255, 30, 0, 0, 255, 40, 0, 0, 255]);
        var (layout, pages) = AtlasBuilder.Build(new List<(string, SpriteImage)> { ("a", image), ("b", Solid(3, 3, 200)) });
        var e = layout.Pieces["a"].Single();
        using var page = pages[e.Page];
        byte Red(int x, int y) => page.Pixels[(y * page.Width + x) * 4];

        for (int k = 1; k <= AtlasBuilder.Padding; k++)
        {
            Assert.Equal(10, Red(e.X - k, e.Y));                     // left of the top-left pixel
            Assert.Equal(20, Red(e.X + 1 + k, e.Y));                 // right of the top-right pixel
            Assert.Equal(30, Red(e.X, e.Y + 1 + k));                 // below the bottom-left pixel
            Assert.Equal(40, Red(e.X + 1 + k, e.Y + 1 + k));         // the corner
            Assert.Equal(10, Red(e.X - k, e.Y - k));
        }
        var (wx, wy) = AtlasBuilder.WhitePoint(layout.Pages[e.Page]);
        for (int dy = -1; dy <= 0; dy++)
            for (int dx = -1; dx <= 0; dx++)
                Assert.Equal(255, Red((int)wx + dx, (int)wy + dy));
    }

    [Fact]
    public void A_picture_wider_than_a_page_is_cut_into_pieces_padded_with_their_neighbours()
    {
        var (layout, pages) = AtlasBuilder.Build(new List<(string, SpriteImage)> { ("wide", Columns(5400, 8)) });

        var pieces = layout.Pieces["wide"].OrderBy(p => p.SourceX).ToArray();
        Assert.Equal([(0, 2700), (2700, 2700)], pieces.Select(p => (p.SourceX, p.Width)));
        foreach (var p in pieces)
        {
            var page = pages[p.Page];
            byte Red(int x) => page.Pixels[(p.Y * page.Width + x) * 4];
            for (int k = 1; k <= AtlasBuilder.Padding; k++)
            {
                // Across the cut the padding holds the next columns; at the picture's ends, its edge.
                Assert.Equal(Math.Max(p.SourceX - k, 0) % 251, Red(p.X - k));
                Assert.Equal(Math.Min(p.SourceX + p.Width - 1 + k, 5399) % 251, Red(p.X + p.Width - 1 + k));
            }
            Assert.Equal(p.SourceX % 251, Red(p.X));
        }
        foreach (var page in pages) page.Dispose();
    }
}
