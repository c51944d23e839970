namespace PlayHouse.Art;

/// <summary>
/// One packed page: premultiplied RGBA rows top to bottom, where each entry's picture sits
/// (inner rectangle, without its padding), and a texel that is plain white for flat colours.
/// </summary>
public sealed class AtlasPage<T>
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public List<AtlasEntry<T>> Entries { get; } = new();
    /// <summary>A point (in pixels) whose bilinear sample is white.</summary>
    public (float x, float y) WhitePoint { get; internal set; }

    public AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }
}

public readonly record struct AtlasEntry<T>(T Key, int X, int Y, int Width, int Height);
