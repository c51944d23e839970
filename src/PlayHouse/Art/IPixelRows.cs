namespace PlayHouse.Art;

/// <summary>Where a picture's rows go as they are read, one after another from the top.</summary>
public interface IPixelRows
{
    int Width { get; }
    int Height { get; }
    /// <summary>The buffer row <paramref name="y"/> is read into.</summary>
    Span<byte> Row(int y);
    /// <summary>Row <paramref name="y"/> is complete in its buffer.</summary>
    void RowDone(int y);
}
