using System.Numerics;

namespace PlayHouse.Art;

/// <summary>
/// Lays pictures out on pages of at most <see cref="MaxPageSize"/> square, from their sizes alone,
/// and makes the cells that go onto them. A picture wider or taller than a page is cut into pieces that fit.
/// Every piece gets a border of <see cref="Padding"/> pixels: its neighbours' pixels where it was
/// cut, its own edge repeated elsewhere, so bilinear sampling at its edges never reads another
/// picture (no seams between slices or pieces, no bleeding between sprites).
/// </summary>
public static class AtlasBuilder
{
    public const int MaxPageSize = 4096;
    public const int Padding = 2;
    private const int WhiteBlock = 4;
    private const int MaxPiece = MaxPageSize - 2 * Padding;

    /// <summary>
    /// Lays out the pictures (key, width, height); nothing is drawn yet. Pages about square, and
    /// pages twice as wide, are both tried: a wide background can leave the square ones half empty.
    /// The layout with the fewer pixels wins.
    /// </summary>
    public static AtlasLayout<T> Plan<T>(IReadOnlyList<(T key, int width, int height)> items) where T : notnull
    {
        var square = Plan(items, widen: false);
        var wide = Plan(items, widen: true);
        return Pixels(wide) < Pixels(square) ? wide : square;
    }

    private static long Pixels<T>(AtlasLayout<T> layout) where T : notnull => layout.Pages.Sum(p => (long)p.Width * p.Height);

    private static AtlasLayout<T> Plan<T>(IReadOnlyList<(T key, int width, int height)> items, bool widen) where T : notnull
    {
        var pieces = new List<(int item, int sx, int sy, int w, int h)>();
        for (int i = 0; i < items.Count; i++)
        {
            var (_, w, h) = items[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"a {w} x {h} picture cannot be laid out");
            int nx = (w + MaxPiece - 1) / MaxPiece, ny = (h + MaxPiece - 1) / MaxPiece;
            for (int a = 0; a < nx; a++)
                for (int b = 0; b < ny; b++)
                {
                    int x0 = w * a / nx, x1 = w * (a + 1) / nx, y0 = h * b / ny, y1 = h * (b + 1) / ny;
                    pieces.Add((i, x0, y0, x1 - x0, y1 - y0));
                }
        }
        var pending = Enumerable.Range(0, pieces.Count).ToList();
        // Tallest first keeps the skyline flat.
        pending.Sort((a, b) =>
        {
            int c = pieces[b].h.CompareTo(pieces[a].h);
            if (c == 0) c = pieces[b].w.CompareTo(pieces[a].w);
            return c == 0 ? a.CompareTo(b) : c;
        });

        var layout = new AtlasLayout<T>();
        var placed = new List<AtlasPiece>[items.Count];
        while (pending.Count > 0)
        {
            int width = PageWidth(pieces, pending);
            var packer = new SkylinePacker(widen ? Math.Min(MaxPageSize, 2 * width) : width, MaxPageSize);
            packer.TryPlace(WhiteBlock + 2 * Padding, WhiteBlock + 2 * Padding, out int wx, out int wy);
            var rest = new List<int>();
            int page = layout.Pages.Count;
            foreach (int i in pending)
            {
                var (item, sx, sy, w, h) = pieces[i];
                if (packer.TryPlace(w + 2 * Padding, h + 2 * Padding, out int x, out int y))
                    (placed[item] ??= new()).Add(new AtlasPiece(page, x + Padding, y + Padding, sx, sy, w, h));
                else rest.Add(i);
            }
            layout.Pages.Add(new AtlasPageSize(packer.Width, packer.UsedHeight, wx, wy));
            pending = rest;
        }
        for (int i = 0; i < items.Count; i++) layout.Pieces[items[i].key] = placed[i].ToArray();
        return layout;
    }

    /// <summary>The centre of a page's white block, in pixels: its bilinear sample is white.</summary>
    public static (float x, float y) WhitePoint(AtlasPageSize page) =>
        (page.WhiteX + Padding + WhiteBlock / 2f, page.WhiteY + Padding + WhiteBlock / 2f);

    /// <summary>The white block with its padding, to go at the page's white corner.</summary>
    public static AtlasPage WhiteCell() => Cell(BuiltinShapes.Square(WhiteBlock), new AtlasPiece(0, 0, 0, 0, 0, WhiteBlock, WhiteBlock));

    /// <summary>An empty cell for a piece, padding included; its picture goes in at <see cref="Inner"/>.</summary>
    public static AtlasPage EmptyCell(AtlasPiece piece) => new(piece.Width + 2 * Padding, piece.Height + 2 * Padding);

    /// <summary>Where the picture goes in a cell: inside its padding.</summary>
    public static PixelTarget Inner(AtlasPage cell) =>
        cell.Cell(new AtlasPiece(0, Padding, Padding, 0, 0, cell.Width - 2 * Padding, cell.Height - 2 * Padding));

    /// <summary>Where a piece's cell, padding included, goes on its page.</summary>
    public static (int x, int y) CellCorner(AtlasPiece piece) => (piece.X - Padding, piece.Y - Padding);

    /// <summary>
    /// A piece's cell, padding included: each pixel of the cell takes the picture's pixel nearest to
    /// it, so the padding holds the neighbours where the picture was cut and repeats the edge where
    /// it ends.
    /// </summary>
    public static AtlasPage Cell(SpriteImage img, AtlasPiece piece)
    {
        var cell = EmptyCell(piece);
        int top = Math.Max(piece.SourceY - Padding, 0), bottom = Math.Min(piece.SourceY + piece.Height + Padding, img.Height);
        for (int y = top; y < bottom; y++)
            WriteRow(cell, piece, y, img.Rgba.AsSpan(y * img.Width * 4, img.Width * 4), img.Height);
        return cell;
    }

    /// <summary>Puts the picture's row <paramref name="y"/> into every row of the piece's cell that shows it.</summary>
    public static void WriteRow(AtlasPage cell, AtlasPiece piece, int y, ReadOnlySpan<byte> row, int pictureHeight)
    {
        int p = Padding, width = row.Length / 4;
        int first = y - piece.SourceY + p, last = first;
        // Rows above or below the picture repeat its edge row.
        if (y == 0) first = 0;
        if (y == pictureHeight - 1) last = cell.Height - 1;
        int left = piece.SourceX - p, right = piece.SourceX + piece.Width + p;
        int from = Math.Max(left, 0), to = Math.Min(right, width);
        for (int r = Math.Max(first, 0); r <= Math.Min(last, cell.Height - 1); r++)
        {
            var dst = cell.Pixels.Slice(r * cell.Stride, cell.Stride);
            row[(from * 4)..(to * 4)].CopyTo(dst[((from - left) * 4)..]);
            for (int x = left; x < from; x++) row[..4].CopyTo(dst[((x - left) * 4)..]);
            for (int x = to; x < right; x++) row[^4..].CopyTo(dst[((x - left) * 4)..]);
        }
    }

    /// <summary>Fills the padding of a cell whose whole picture was drawn at <see cref="Inner"/>, by repeating its edge pixels.</summary>
    public static void Pad(AtlasPage cell)
    {
        int p = Padding, w = cell.Width - 2 * p, h = cell.Height - 2 * p;
        var dst = cell.Pixels;
        int Index(int x, int y) => (y * cell.Width + x) * 4;
        for (int r = p; r < p + h; r++)
            for (int k = 1; k <= p; k++)
            {
                dst.Slice(Index(p, r), 4).CopyTo(dst[Index(p - k, r)..]);
                dst.Slice(Index(p + w - 1, r), 4).CopyTo(dst[Index(p + w - 1 + k, r)..]);
            }
        for (int k = 1; k <= p; k++)
        {
            dst.Slice(Index(0, p), cell.Stride).CopyTo(dst[Index(0, p - k)..]);
            dst.Slice(Index(0, p + h - 1), cell.Stride).CopyTo(dst[Index(0, p + h - 1 + k)..]);
        }
    }

    /// <summary>About square for the pieces left, never narrower than the widest of them.</summary>
    private static int PageWidth(List<(int item, int sx, int sy, int w, int h)> pieces, List<int> pending)
    {
        long area = (WhiteBlock + 2 * Padding) * (WhiteBlock + 2 * Padding);
        int widest = WhiteBlock + 2 * Padding;
        foreach (int i in pending)
        {
            var p = pieces[i];
            area += (long)(p.w + 2 * Padding) * (p.h + 2 * Padding);
            widest = Math.Max(widest, p.w + 2 * Padding);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area * 1.15));
        return Math.Min(MaxPageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, side)));
    }
}
