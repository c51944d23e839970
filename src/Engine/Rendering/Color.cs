/*
 * Holds a colour with value equality, plus presets, blending and hex parsing that return new
 * values.
 */
namespace Engine;

/// <summary>A colour as four floats; alpha is stored as written, unclamped.</summary>
public record struct Color(float r, float g, float b, float a)
{
    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// t is not limited to 0..1: going from 0 to 1 with t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        hex = hex.TrimStart('#');
        // Reads two hex digits as 0..1, so "#ff8000" gives 1, 128/255 ≈ 0.502, 0 and alpha 1.
        // Fewer than six digits, or a non-hex one, throws.
        float C(int i) => Convert.ToInt32(hex.Substring(i, 2), 16) / 255f;
        return new Color(C(0), C(2), C(4), hex.Length >= 8 ? C(6) : 1f);
    }
}
