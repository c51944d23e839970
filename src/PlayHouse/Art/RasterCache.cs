using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace PlayHouse.Art;

/// <summary>
/// Rasterised pictures on disk, keyed by a hash of the SVG bytes, so a second start does not draw
/// them again. A file that cannot be read back is treated as absent and written anew.
/// </summary>
public sealed class RasterCache
{
    // Bumped when the rasteriser's output or the key changes, so old files are not reused.
    private const int FormatVersion = 2;
    private static readonly byte[] Magic = "PHRC"u8.ToArray();

    public string Directory { get; }

    public RasterCache(string directory) => Directory = directory;

    /// <summary>$XDG_CACHE_HOME/playhouse, else ~/.cache/playhouse.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "playhouse");
    }

    /// <summary>
    /// A 128-bit hash of the SVG with the size drawn: the cache only has to tell changed art from
    /// unchanged, which needs no cryptographic hash (and no cryptography libraries loaded at start).
    /// </summary>
    public static string KeyOf(byte[] svgBytes, int width, int height) =>
        $"{Convert.ToHexString(XxHash128.Hash(svgBytes)).ToLowerInvariant()}-{width}x{height}-v{FormatVersion}";

    private string FileOf(string key) => Path.Combine(Directory, key + ".raster");

    /// <summary>
    /// Removes what no start reads again: entries of an earlier format (every picture is keyed anew
    /// when it changes), and temporary files of writes cut off a day or more ago. Safe beside a
    /// running game: its own entries are of this format, and its writes take a moment.
    /// </summary>
    public int RemoveStale(DateTime nowUtc)
    {
        int removed = 0;
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return 0;
            var current = $"-v{FormatVersion}.raster";
            foreach (var file in System.IO.Directory.EnumerateFiles(Directory))
            {
                var name = Path.GetFileName(file);
                bool stale = name.EndsWith(".raster", StringComparison.Ordinal) ? !name.EndsWith(current, StringComparison.Ordinal)
                    : name.EndsWith(".tmp", StringComparison.Ordinal) && nowUtc - File.GetLastWriteTimeUtc(file) > TimeSpan.FromDays(1);
                if (!stale) continue;
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    public unsafe SpriteImage? TryLoad(string key, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        fixed (byte* p = rgba)
            return TryLoadInto(key, new PixelTarget((IntPtr)p, width, height, width * 4)) ? new SpriteImage(width, height, rgba) : null;
    }

    /// <summary>Reads the entry row by row straight into the target; false (the target's content undefined) when absent or unreadable.</summary>
    public bool TryLoadInto(string key, IPixelRows target)
    {
        var file = FileOf(key);
        if (!File.Exists(file)) return false;
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[12];
            stream.ReadExactly(header);
            if (!header[..4].SequenceEqual(Magic)) return false;
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != target.Width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != target.Height) return false;
            using var z = new ZLibStream(new BufferedStream(stream, 1 << 16), CompressionMode.Decompress);
            for (int y = 0; y < target.Height; y++)
            {
                z.ReadExactly(target.Row(y));
                target.RowDone(y);
            }
            return z.ReadByte() == -1;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public unsafe bool Store(string key, SpriteImage image)
    {
        fixed (byte* p = image.Rgba) return Store(key, new PixelTarget((IntPtr)p, image.Width, image.Height, image.Width * 4));
    }

    /// <summary>Writes through a temporary file so a crash never leaves a half-written entry; false when the disk refused.</summary>
    public bool Store(string key, PixelTarget pixels)
    {
        string? temp = null;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var file = FileOf(key);
            temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
            using (var stream = File.Create(temp))
            {
                Span<byte> header = stackalloc byte[12];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], pixels.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], pixels.Height);
                stream.Write(header);
                using var z = new ZLibStream(stream, CompressionLevel.Fastest);
                for (int y = 0; y < pixels.Height; y++) z.Write(pixels.Row(y));
            }
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (temp != null) try { File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }
}
