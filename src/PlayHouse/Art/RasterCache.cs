using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace PlayHouse.Art;

/// <summary>
/// Rasterised pictures on disk, keyed by a hash of the SVG bytes, so a second start does not draw
/// them again. A file that cannot be read back is treated as absent and written anew.
/// </summary>
public sealed class RasterCache
{
    // Bumped when the rasteriser's output changes, so old files are not reused.
    private const int FormatVersion = 1;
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

    public static string KeyOf(byte[] svgBytes, int width, int height) =>
        $"{Convert.ToHexString(SHA256.HashData(svgBytes)).ToLowerInvariant()}-{width}x{height}-v{FormatVersion}";

    private string FileOf(string key) => Path.Combine(Directory, key + ".raster");

    public SpriteImage? TryLoad(string key, int width, int height)
    {
        var file = FileOf(key);
        if (!File.Exists(file)) return null;
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[12];
            stream.ReadExactly(header);
            if (!header[..4].SequenceEqual(Magic)) return null;
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height) return null;
            var rgba = new byte[width * height * 4];
            using var z = new ZLibStream(stream, CompressionMode.Decompress);
            z.ReadExactly(rgba);
            if (z.ReadByte() != -1) return null;
            return new SpriteImage(width, height, rgba);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a crash never leaves a half-written entry; false when the disk refused.</summary>
    public bool Store(string key, SpriteImage image)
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
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Height);
                stream.Write(header);
                using var z = new ZLibStream(stream, CompressionLevel.Fastest);
                z.Write(image.Rgba);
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
