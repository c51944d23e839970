namespace PlayHouse.Art;

/// <summary>Where every picture's pieces lie on which page; sizes only, no pixels.</summary>
public sealed class AtlasLayout<T> where T : notnull
{
    public List<AtlasPageSize> Pages { get; } = new();
    public Dictionary<T, AtlasPiece[]> Pieces { get; } = new();
}

/// <summary>A page's size and the corner of its white block (padding included).</summary>
public readonly record struct AtlasPageSize(int Width, int Height, int WhiteX, int WhiteY);

/// <summary>
/// A rectangle of a picture (from <see cref="SourceX"/>, <see cref="SourceY"/>, rows top down) at
/// (<see cref="X"/>, <see cref="Y"/>) of page <see cref="Page"/>, without its padding.
/// </summary>
public readonly record struct AtlasPiece(int Page, int X, int Y, int SourceX, int SourceY, int Width, int Height);
