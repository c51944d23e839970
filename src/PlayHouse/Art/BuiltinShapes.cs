namespace PlayHouse.Art;

/// <summary>The built-in white pictures: a square and an antialiased circle.</summary>
public static class BuiltinShapes
{
    public static SpriteImage Square(int size)
    {
        var rgba = new byte[size * size * 4];
        Array.Fill(rgba, (byte)255);
        return new SpriteImage(size, size, rgba);
    }

    public static SpriteImage Circle(int size)
    {
        var rgba = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Coverage from the distance of the pixel centre to the rim, one pixel wide.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                byte v = (byte)MathF.Round(coverage * 255f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = v;
            }
        return new SpriteImage(size, size, rgba);
    }
}
