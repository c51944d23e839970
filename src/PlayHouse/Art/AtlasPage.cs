using System.Runtime.InteropServices;

namespace PlayHouse.Art;

/// <summary>
/// Pixels on their way to a page (a cell with its padding): premultiplied RGBA rows top to
/// bottom, cleared, outside the managed heap so that they are given back the moment they are
/// uploaded and disposed.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    private byte* data;

    public int Width { get; }
    public int Height { get; }
    public int Stride => Width * 4;

    public AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        data = (byte*)NativeMemory.AllocZeroed((nuint)((long)width * height * 4));
    }

    public IntPtr Address => data != null ? (IntPtr)data : throw new ObjectDisposedException(nameof(AtlasPage));
    public Span<byte> Pixels => new((void*)Address, checked(Width * Height * 4));

    /// <summary>The rectangle of a piece here, without its padding.</summary>
    public PixelTarget Cell(AtlasPiece piece) =>
        new(Address + (nint)(((long)piece.Y * Width + piece.X) * 4), piece.Width, piece.Height, Stride);

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
        GC.SuppressFinalize(this);
    }

    ~AtlasPage() => NativeMemory.Free(data);
}
