using System.Numerics;

namespace PlayHouse.Art;

/// <summary>
/// Lays pictures out on pages of at most <see cref="MaxPageSize"/> square, from their sizes alone,
/// and copies their pixels in. A picture wider or taller than a page is cut into pieces that fit.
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

    /// <summary>Lays out the pictures (key, width, height); nothing is drawn yet.</summary>
    public static AtlasLayout<T> Plan<T>(IReadOnlyList<(T key, int width, int height)> items) where T : notnull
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
            var packer = new SkylinePacker(PageWidth(pieces, pending), MaxPageSize);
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

    /// <summary>Empty pages of the layout, their white blocks drawn.</summary>
    public static AtlasPage[] CreatePages<T>(AtlasLayout<T> layout) where T : notnull
    {
        var pages = new AtlasPage[layout.Pages.Count];
        var white = BuiltinShapes.Square(WhiteBlock);
        for (int i = 0; i < pages.Length; i++)
        {
            var size = layout.Pages[i];
            var page = new AtlasPage(size.Width, size.Height);
            Blit(page, white, new AtlasPiece(i, size.WhiteX + Padding, size.WhiteY + Padding, 0, 0, WhiteBlock, WhiteBlock));
            pages[i] = page;
        }
        return pages;
    }

    /// <summary>The centre of a page's white block, in pixels: its bilinear sample is white.</summary>
    public static (float x, float y) WhitePoint(AtlasPageSize page) =>
        (page.WhiteX + Padding + WhiteBlock / 2f, page.WhiteY + Padding + WhiteBlock / 2f);

    /// <summary>Copies a picture into its pieces. Pictures own disjoint cells, so several threads may copy at once.</summary>
    public static void Draw<T>(AtlasPage[] pages, AtlasLayout<T> layout, T key, SpriteImage image) where T : notnull
    {
        foreach (var piece in layout.Pieces[key]) Blit(pages[piece.Page], image, piece);
    }

    /// <summary>Lays out and draws the pictures in one go; the caller disposes the pages.</summary>
    public static (AtlasLayout<T> layout, AtlasPage[] pages) Build<T>(IReadOnlyList<(T key, SpriteImage image)> items) where T : notnull
    {
        var layout = Plan(items.Select(i => (i.key, i.image.Width, i.image.Height)).ToList());
        var pages = CreatePages(layout);
        foreach (var (key, image) in items) Draw(pages, layout, key, image);
        return (layout, pages);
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

    /// <summary>
    /// Fills the piece's cell, padding included: each pixel of the cell takes the picture's pixel
    /// nearest to it, so the padding holds the neighbours where the picture was cut and repeats
    /// the edge where it ends.
    /// </summary>
    private static void Blit(AtlasPage page, SpriteImage img, AtlasPiece piece)
    {
        int p = Padding;
        int left = piece.SourceX - p, right = piece.SourceX + piece.Width + p;
        int from = Math.Max(left, 0), to = Math.Min(right, img.Width);
        var dst = page.Pixels;
        var src = img.Rgba.AsSpan();
        for (int r = -p; r < piece.Height + p; r++)
        {
            int sy = Math.Clamp(piece.SourceY + r, 0, img.Height - 1);
            var srcRow = src.Slice(sy * img.Width * 4, img.Width * 4);
            var row = dst.Slice(((piece.Y + r) * page.Width + piece.X - p) * 4, (right - left) * 4);
            srcRow[(from * 4)..(to * 4)].CopyTo(row[((from - left) * 4)..]);
            for (int x = left; x < from; x++) srcRow[..4].CopyTo(row[((x - left) * 4)..]);
            for (int x = to; x < right; x++) srcRow[^4..].CopyTo(row[((x - left) * 4)..]);
        }
    }

    /// <summary>Fills the padding of a piece that holds a whole picture, drawn in its cell, by repeating its edge pixels.</summary>
    public static void Pad(AtlasPage page, AtlasPiece piece)
    {
        int p = Padding, w = piece.Width, h = piece.Height;
        var dst = page.Pixels;
        int Index(int x, int y) => (y * page.Width + x) * 4;
        for (int r = 0; r < h; r++)
            for (int k = 1; k <= p; k++)
            {
                dst.Slice(Index(piece.X, piece.Y + r), 4).CopyTo(dst[Index(piece.X - k, piece.Y + r)..]);
                dst.Slice(Index(piece.X + w - 1, piece.Y + r), 4).CopyTo(dst[Index(piece.X + w - 1 + k, piece.Y + r)..]);
            }
        int cellBytes = (w + 2 * p) * 4;
        for (int k = 1; k <= p; k++)
        {
            dst.Slice(Index(piece.X - p, piece.Y), cellBytes).CopyTo(dst[Index(piece.X - p, piece.Y - k)..]);
            dst.Slice(Index(piece.X - p, piece.Y + h - 1), cellBytes).CopyTo(dst[Index(piece.X - p, piece.Y + h - 1 + k)..]);
        }
    }
}
