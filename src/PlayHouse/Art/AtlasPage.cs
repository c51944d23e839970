namespace PlayHouse.Art;

/// <summary>One page's pixels: premultiplied RGBA rows top to bottom.</summary>
public sealed class AtlasPage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        // Cleared: what lies between the cells must be transparent.
        Rgba = new byte[width * height * 4];
    }
}
