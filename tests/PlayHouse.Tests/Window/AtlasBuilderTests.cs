/*
 * Checks how pictures are laid out on atlas pages and how their pixels, with padding around them,
 * are put into cells. Plan turns keyed sizes into pages and pieces; a piece says which part of the
 * picture it holds and where it lies on its page. Cells are then made either by cutting a finished
 * image or by filling an empty cell and padding it, and both ways must give the same pixels. The
 * test pictures encode positions in their colours, so a wrong copy shows as a wrong number.
 */
using PlayHouse.Art;

namespace PlayHouse.Tests.Window;

public sealed class AtlasBuilderTests
{
    /// <summary>Each pixel's red value is its column modulo 251, so a copied pixel tells where it came from.</summary>
    private static SpriteImage Columns(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // The modulus keeps the value within a byte: column 250 gives 250, column 251
                // gives 0 and column 2700 gives 190.
                rgba[i] = (byte)(x % 251);
                rgba[i + 3] = 255;
            }
        return new SpriteImage(w, h, rgba);
    }

    [Fact]
    public void Every_picture_is_placed_once_inside_a_page_without_touching_another()
    {
        // A fixed seed keeps the sizes the same on each run with the same runtime, so a failure
        // can be repeated.
        var rng = new Random(7);
        var items = new List<(int, int, int)>();
        for (int i = 0; i < 120; i++) items.Add((i, rng.Next(1, 300), rng.Next(1, 300)));
        // Five of these cannot share one page; the last is wider than a page.
        for (int i = 120; i < 125; i++) items.Add((i, 2000, 2000));
        items.Add((125, 5400, 1000));

        var layout = AtlasBuilder.Plan(items);

        Assert.True(layout.Pages.Count >= 2);
        Assert.Equal(Enumerable.Range(0, items.Count), layout.Pieces.Keys.Order());
        // A picture may be split, so the areas of its pieces are added up: those of the last one
        // must come to 5400 x 1000 = 5,400,000 pixels.
        foreach (var (key, w, h) in items)
            Assert.Equal((long)w * h, layout.Pieces[key].Sum(p => (long)p.Width * p.Height));
        for (int page = 0; page < layout.Pages.Count; page++)
        {
            var size = layout.Pages[page];
            Assert.InRange(size.Width, 1, AtlasBuilder.MaxPageSize);
            Assert.InRange(size.Height, 1, AtlasBuilder.MaxPageSize);
            // Each piece is grown by the padding on all four sides, because the padding too must
            // stay on the page and clear of other cells.
            var cells = layout.Pieces.Values.SelectMany(p => p).Where(p => p.Page == page)
                .Select(e => (x0: e.X - AtlasBuilder.Padding, y0: e.Y - AtlasBuilder.Padding,
                    x1: e.X + e.Width + AtlasBuilder.Padding, y1: e.Y + e.Height + AtlasBuilder.Padding)).ToList();
            foreach (var c in cells)
                Assert.True(c.x0 >= 0 && c.y0 >= 0 && c.x1 <= size.Width && c.y1 <= size.Height, $"{c} leaves the page");
            // The comparisons are strict, so cells may share an edge: one ending at x = 10 and
            // another starting at x = 10 do not overlap.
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
        int p = AtlasBuilder.Padding;
        var piece = AtlasBuilder.Plan(new List<(string, int, int)> { ("a", 2, 2) }).Pieces["a"].Single();
        using var cut = AtlasBuilder.Cell(image, piece);
        using var drawn = AtlasBuilder.EmptyCell(piece);
        // A row is 2 pixels x 4 bytes = 8 bytes, so the second row starts at byte 8. Pad comes
        // after both rows, since it repeats the pixels they put at the edges.
        image.Rgba.AsSpan(0, 8).CopyTo(AtlasBuilder.Inner(drawn).Row(0));
        image.Rgba.AsSpan(8, 8).CopyTo(AtlasBuilder.Inner(drawn).Row(1));
        AtlasBuilder.Pad(drawn);

        foreach (var cell in new[] { cut, drawn })
        {
            // Coordinates count from the picture's top-left pixel, so the padding has negative
            // ones; (-p, -p) is the first pixel of the cell.
            byte Red(int x, int y) => cell.Pixels[((y + p) * cell.Width + x + p) * 4];
            for (int k = 1; k <= p; k++)
            {
                Assert.Equal(10, Red(-k, 0));             // left of the top-left pixel
                Assert.Equal(20, Red(1 + k, 0));          // right of the top-right pixel
                Assert.Equal(30, Red(0, 1 + k));          // below the bottom-left pixel
                Assert.Equal(40, Red(1 + k, 1 + k));      // the corner
                Assert.Equal(10, Red(-k, -k));
            }
        }
        using var white = AtlasBuilder.WhiteCell();
        var (wx, wy) = AtlasBuilder.WhitePoint(new AtlasPageSize(64, 64, 0, 0));
        // These are the four pixels that meet at the white point; a smoothed sample there mixes
        // them, so each has to be white.
        for (int dy = -1; dy <= 0; dy++)
            for (int dx = -1; dx <= 0; dx++)
                Assert.Equal(255, white.Pixels[(((int)wy + dy) * white.Width + (int)wx + dx) * 4]);
    }

    [Fact]
    public void A_picture_wider_than_a_page_is_cut_into_pieces_padded_with_their_neighbours()
    {
        var image = Columns(5400, 8);
        var layout = AtlasBuilder.Plan(new List<(string, int, int)> { ("wide", 5400, 8) });

        var pieces = layout.Pieces["wide"].OrderBy(p => p.SourceX).ToArray();
        Assert.Equal([(0, 2700), (2700, 2700)], pieces.Select(p => (p.SourceX, p.Width)));
        int pad = AtlasBuilder.Padding;
        foreach (var p in pieces)
        {
            using var cell = AtlasBuilder.Cell(image, p);
            // Reads the picture's top row, just below the upper padding; x = 0 is the piece's
            // first column.
            byte Red(int x) => cell.Pixels[(pad * cell.Width + x + pad) * 4];
            for (int k = 1; k <= pad; k++)
            {
                // Across the cut the padding holds the next columns; at the picture's ends, its edge.
                Assert.Equal(Math.Max(p.SourceX - k, 0) % 251, Red(-k));
                Assert.Equal(Math.Min(p.SourceX + p.Width - 1 + k, 5399) % 251, Red(p.Width - 1 + k));
            }
            Assert.Equal(p.SourceX % 251, Red(0));
        }
    }

    [Fact]
    public void Cells_of_a_picture_cut_both_ways_hold_its_nearest_pixels_whether_cut_from_an_image_or_filled_row_by_row()
    {
        // 6 x 6, each pixel's red and green its column and row; four pieces of 3 x 3.
        var rgba = new byte[6 * 6 * 4];
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 6; x++)
                (rgba[(y * 6 + x) * 4], rgba[(y * 6 + x) * 4 + 1], rgba[(y * 6 + x) * 4 + 3]) = ((byte)x, (byte)y, 255);
        var image = new SpriteImage(6, 6, rgba);
        // The pieces start at picture positions (0, 0), (3, 0), (0, 3) and (3, 3), so each has two
        // sides on a cut and two on the picture's edge.
        AtlasPiece[] pieces = [new(0, 2, 2, 0, 0, 3, 3), new(0, 9, 2, 3, 0, 3, 3), new(0, 2, 9, 0, 3, 3, 3), new(0, 9, 9, 3, 3, 3, 3)];
        var rows = new PieceCells(pieces, 6, 6);
        for (int y = 0; y < 6; y++)
        {
            // One row is 6 pixels x 4 bytes = 24 bytes. Each row is filled before RowDone reports
            // it, from top to bottom.
            rgba.AsSpan(y * 24, 24).CopyTo(rows.Row(y));
            rows.RowDone(y);
        }

        int p = AtlasBuilder.Padding;
        for (int i = 0; i < pieces.Length; i++)
        {
            using var cut = AtlasBuilder.Cell(image, pieces[i]);
            using var filled = rows.Cells[i];
            foreach (var cell in new[] { cut, filled })
                for (int r = 0; r < cell.Height; r++)
                    for (int c = 0; c < cell.Width; c++)
                    {
                        int at = (r * cell.Width + c) * 4;
                        // One column left of the second piece is picture column 2, taken across
                        // the cut; left of the first piece it would be -1 and is clamped to 0.
                        Assert.Equal((Math.Clamp(pieces[i].SourceX - p + c, 0, 5), Math.Clamp(pieces[i].SourceY - p + r, 0, 5)),
                            (cell.Pixels[at], cell.Pixels[at + 1]));
                    }
        }
    }
}
