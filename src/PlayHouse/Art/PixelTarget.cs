namespace PlayHouse.Art;

/// <summary>
/// A rectangle of premultiplied RGBA pixels somewhere in memory (a sprite's own buffer, or its
/// cell on a page), rows top to bottom, <see cref="Stride"/> bytes apart.
/// </summary>
public readonly unsafe struct PixelTarget(IntPtr address, int width, int height, int stride) : IPixelRows
{
    public IntPtr Address { get; } = address;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Stride { get; } = stride;

    public Span<byte> Row(int y) => new((byte*)Address + (long)y * Stride, Width * 4);

    /// <summary>Rows are read in place.</summary>
    public void RowDone(int y) { }

    /// <summary>The rows from <paramref name="y"/>, <paramref name="height"/> of them.</summary>
    public PixelTarget Band(int y, int height) => new(Address + (nint)((long)y * Stride), Width, height, Stride);
}
