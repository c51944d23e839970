namespace PlayHouse.Art;

/// <summary>
/// The cells of a picture cut into pieces, filled row by row as the picture is read, so the whole
/// picture is never held at once. The caller disposes the cells it takes.
/// </summary>
public sealed class PieceCells : IPixelRows
{
    private readonly AtlasPiece[] pieces;
    private readonly byte[] row;

    public PieceCells(AtlasPiece[] pieces, int width, int height)
    {
        this.pieces = pieces;
        Width = width;
        Height = height;
        row = new byte[width * 4];
        Cells = pieces.Select(AtlasBuilder.EmptyCell).ToArray();
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>One cell per piece, in the order of the pieces.</summary>
    public AtlasPage[] Cells { get; }

    public Span<byte> Row(int y) => row;

    public void RowDone(int y)
    {
        for (int i = 0; i < pieces.Length; i++) AtlasBuilder.WriteRow(Cells[i], pieces[i], y, row, Height);
    }
}
