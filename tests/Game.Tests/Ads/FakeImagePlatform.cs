using Engine;

namespace Game.Tests.Ads;

/// <summary>Decodes "IMG" bytes as a 2 x 2 picture; anything else is not an image.</summary>
internal sealed class FakeImagePlatform : IPlatform
{
    public void OpenUrl(string url) { }

    public (int width, int height, byte[] rgba)? DecodeImage(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 'I' && bytes[1] == 'M' && bytes[2] == 'G' ? (2, 2, new byte[16]) : null;
}
