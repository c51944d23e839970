using System.Numerics;

namespace Engine;

/// <summary>
/// A picture: its name (the last segment of its asset id, which behaviours compare), its size in
/// pixels at 100 pixels per world unit, its pivot, and where the backend finds its pixels.
/// </summary>
public sealed class Sprite
{
    public string Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Borders in pixels for sliced drawing: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Pixels (RGBA, rows top to bottom) for sprites made at run time; null for file sprites.</summary>
    public byte[]? Pixels { get; init; }
    /// <summary>The backend's handle for the texture region this sprite is drawn from.</summary>
    public object? BackendHandle { get; set; }

    public Sprite(string id, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Id = id;
        int slash = id.LastIndexOf('/');
        Name = slash < 0 ? id : id[(slash + 1)..];
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// A sprite over the whole of an image received at run time, pivot centre, 100 px per unit. The
    /// pixels are taken over, not copied, so an image is held once.
    /// </summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba) =>
        new(name, width, height) { Pixels = rgba };

    public override string ToString() => Name;
}
