namespace PlayHouse.Art;

/// <summary>Pixels of one picture: RGBA rows top to bottom, alpha premultiplied.</summary>
public sealed record SpriteImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>Premultiplies straight RGBA (decoded or received pixels); null when the size does not match.</summary>
    public static SpriteImage? FromStraight(int width, int height, byte[] straight)
    {
        if (width <= 0 || height <= 0 || straight.Length != width * height * 4) return null;
        var rgba = new byte[straight.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = straight[i + 3];
            rgba[i] = (byte)((straight[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            rgba[i + 3] = (byte)a;
        }
        return new SpriteImage(width, height, rgba);
    }
}
