using PlayHouse.Art;

namespace PlayHouse.Tests.Window;

public sealed class AtlasBuilderTests
{
    private static SpriteImage Solid(int w, int h, byte shade) =>
        new(w, h, Enumerable.Repeat(shade, w * h * 4).ToArray());

    [Fact]
    public void Every_picture_is_placed_once_inside_a_page_without_touching_another()
    {
        var rng = new Random(7);
        var items = new List<(int, SpriteImage)>();
        for (int i = 0; i < 120; i++) items.Add((i, Solid(rng.Next(1, 300), rng.Next(1, 300), 1)));
        // Five of these cannot share one page.
        for (int i = 120; i < 125; i++) items.Add((i, Solid(2000, 2000, 1)));

        var pages = AtlasBuilder.Build(items);

        Assert.True(pages.Count >= 2);
        var seen = pages.SelectMany(p => p.Entries).Select(e => e.Key).Order().ToList();
        Assert.Equal(Enumerable.Range(0, items.Count), seen);
        foreach (var page in pages)
        {
            Assert.InRange(page.Width, 1, AtlasBuilder.MaxPageSize);
            Assert.InRange(page.Height, 1, AtlasBuilder.MaxPageSize);
            var cells = page.Entries.Select(e => (x0: e.X - AtlasBuilder.Padding, y0: e.Y - AtlasBuilder.Padding,
                x1: e.X + e.Width + AtlasBuilder.Padding, y1: e.Y + e.Height + AtlasBuilder.Padding)).ToList();
            foreach (var c in cells)
                Assert.True(c.x0 >= 0 && c.y0 >= 0 && c.x1 <= page.Width && c.y1 <= page.Height, $"{c} leaves the page");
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
        var page = AtlasBuilder.Build(new List<(string, SpriteImage)> { ("a", image), ("b", Solid(3, 3, 200)) })
            .Single(p => p.Entries.Any(e => e.Key == "a"));
        var e = page.Entries.Single(x => x.Key == "a");
        byte Red(int x, int y) => page.Rgba[(y * page.Width + x) * 4];

        for (int k = 1; k <= AtlasBuilder.Padding; k++)
        {
            Assert.Equal(10, Red(e.X - k, e.Y));                     // left of the top-left pixel
            Assert.Equal(20, Red(e.X + 1 + k, e.Y));                 // right of the top-right pixel
            Assert.Equal(30, Red(e.X, e.Y + 1 + k));                 // below the bottom-left pixel
            Assert.Equal(40, Red(e.X + 1 + k, e.Y + 1 + k));         // the corner
            Assert.Equal(10, Red(e.X - k, e.Y - k));
        }
        var (wx, wy) = page.WhitePoint;
        for (int dy = -1; dy <= 0; dy++)
            for (int dx = -1; dx <= 0; dx++)
                Assert.Equal(255, Red((int)wx + dx, (int)wy + dy));
    }

    [Theory]
    [InlineData(4092, 10, true)]
    [InlineData(10, 4092, true)]
    [InlineData(4093, 10, false)]
    [InlineData(5400, 1000, false)]
    public void Pictures_larger_than_a_page_are_refused(int w, int h, bool fits) =>
        Assert.Equal(fits, AtlasBuilder.Fits(w, h));
}
