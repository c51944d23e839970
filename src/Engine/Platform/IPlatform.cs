namespace Engine;

/// <summary>What the desktop (or a test) does for the app: open addresses, decode images.</summary>
public interface IPlatform
{
    /// <summary>Opens an address in the browser, never through a shell.</summary>
    void OpenUrl(string url);

    /// <summary>Decodes PNG or JPEG bytes to RGBA rows top to bottom, or null.</summary>
    (int width, int height, byte[] rgba)? DecodeImage(byte[] bytes);
}
