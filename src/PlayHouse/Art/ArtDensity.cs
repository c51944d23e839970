using Engine;

namespace PlayHouse.Art;

/// <summary>
/// How finely the art goes onto the pages. Its SVGs are sized at 100 pixels a world unit, more
/// than a window smaller than the logical screen shows: there they cost memory and shimmer when
/// shrunk. The pages hold them at the window's own pixels a unit instead, never above their size,
/// in steps, so that a window dragged to a new size seldom rebuilds them.
/// </summary>
public static class ArtDensity
{
    /// <summary>Pixels a world unit at an SVG's own size.</summary>
    public const float ArtPixelsPerUnit = 100f;
    private const int Steps = 25;
    private const float Least = 0.2f;

    /// <summary>The density for a view that shows a world unit in <paramref name="viewPixelsPerUnit"/> window pixels.</summary>
    public static float For(float viewPixelsPerUnit)
    {
        float d = viewPixelsPerUnit / ArtPixelsPerUnit;
        if (!(d < 1f)) return 1f;
        // A hair below a step stays on it, so 720 rows of 10 units give 0.72 and not 0.76.
        return Math.Clamp(MathF.Ceiling(d * Steps - 0.01f) / Steps, Least, 1f);
    }

    /// <summary>A picture's size on the pages: SVG art at the density, run-time pixels and the built-in shapes as they are.</summary>
    public static (int width, int height) Size(Sprite sprite, float density)
    {
        if (density >= 1f || !SpriteArt.IsFile(sprite, out _)) return (sprite.Width, sprite.Height);
        return (Scaled(sprite.Width, density), Scaled(sprite.Height, density));
    }

    private static int Scaled(int pixels, float density) => Math.Max(1, (int)MathF.Ceiling(pixels * density - 0.01f));
}
