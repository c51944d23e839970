using System.Numerics;

namespace PlayHouse.Art;

/// <summary>
/// Packs pictures into pages of at most <see cref="MaxPageSize"/> square. Every picture gets a
/// border of <see cref="Padding"/> pixels that repeats its edge pixels, so bilinear sampling at
/// its edges never reads a neighbour (no seams between slices, no bleeding between sprites).
/// </summary>
public static class AtlasBuilder
{
    public const int MaxPageSize = 4096;
    public const int Padding = 2;
    private const int WhiteBlock = 4;

    public static bool Fits(int width, int height) =>
        width + 2 * Padding <= MaxPageSize && height + 2 * Padding <= MaxPageSize;

    public static List<AtlasPage<T>> Build<T>(IReadOnlyList<(T key, SpriteImage image)> items)
    {
        var pending = new List<int>(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            var img = items[i].image;
            if (!Fits(img.Width, img.Height)) throw new ArgumentException($"a {img.Width} x {img.Height} picture does not fit a page");
            pending.Add(i);
        }
        // Tallest first keeps the skyline flat.
        pending.Sort((a, b) =>
        {
            int c = items[b].image.Height.CompareTo(items[a].image.Height);
            if (c == 0) c = items[b].image.Width.CompareTo(items[a].image.Width);
            return c == 0 ? a.CompareTo(b) : c;
        });

        var pages = new List<AtlasPage<T>>();
        while (pending.Count > 0)
        {
            var packer = new SkylinePacker(PageWidth(items, pending), MaxPageSize);
            packer.TryPlace(WhiteBlock + 2 * Padding, WhiteBlock + 2 * Padding, out int wx, out int wy);
            var placed = new List<(int index, int x, int y)>();
            var rest = new List<int>();
            foreach (int i in pending)
            {
                var img = items[i].image;
                if (packer.TryPlace(img.Width + 2 * Padding, img.Height + 2 * Padding, out int x, out int y)) placed.Add((i, x, y));
                else rest.Add(i);
            }
            var page = new AtlasPage<T>(packer.Width, packer.UsedHeight);
            Blit(page, BuiltinShapes.Square(WhiteBlock), wx, wy);
            page.WhitePoint = (wx + Padding + WhiteBlock / 2f, wy + Padding + WhiteBlock / 2f);
            foreach (var (i, x, y) in placed)
            {
                var img = items[i].image;
                Blit(page, img, x, y);
                page.Entries.Add(new AtlasEntry<T>(items[i].key, x + Padding, y + Padding, img.Width, img.Height));
            }
            pages.Add(page);
            pending = rest;
        }
        return pages;
    }

    /// <summary>About square for the pictures left, never narrower than the widest of them.</summary>
    private static int PageWidth<T>(IReadOnlyList<(T key, SpriteImage image)> items, List<int> pending)
    {
        long area = (WhiteBlock + 2 * Padding) * (WhiteBlock + 2 * Padding);
        int widest = WhiteBlock + 2 * Padding;
        foreach (int i in pending)
        {
            var img = items[i].image;
            area += (long)(img.Width + 2 * Padding) * (img.Height + 2 * Padding);
            widest = Math.Max(widest, img.Width + 2 * Padding);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area * 1.15));
        return Math.Min(MaxPageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, side)));
    }

    /// <summary>Copies the picture into its cell at (x, y) and repeats its edges into the padding.</summary>
    private static void Blit<T>(AtlasPage<T> page, SpriteImage img, int x, int y)
    {
        int stride = page.Width * 4, w = img.Width, h = img.Height, p = Padding;
        var dst = page.Rgba;
        for (int r = 0; r < h; r++)
        {
            int row = (y + p + r) * stride;
            Buffer.BlockCopy(img.Rgba, r * w * 4, dst, row + (x + p) * 4, w * 4);
            for (int k = 1; k <= p; k++)
            {
                Buffer.BlockCopy(dst, row + (x + p) * 4, dst, row + (x + p - k) * 4, 4);
                Buffer.BlockCopy(dst, row + (x + p + w - 1) * 4, dst, row + (x + p + w - 1 + k) * 4, 4);
            }
        }
        int cellBytes = (w + 2 * p) * 4;
        for (int k = 1; k <= p; k++)
        {
            Buffer.BlockCopy(dst, (y + p) * stride + x * 4, dst, (y + p - k) * stride + x * 4, cellBytes);
            Buffer.BlockCopy(dst, (y + p + h - 1) * stride + x * 4, dst, (y + p + h - 1 + k) * stride + x * 4, cellBytes);
        }
    }
}
