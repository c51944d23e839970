using System.Diagnostics;
using Engine;
using SkiaSharp;

namespace PlayHouse.Backend;

/// <summary>
/// The desktop's side of the app: opens web and store addresses with xdg-open (the address is one
/// argument, no shell ever sees it) and decodes PNG or JPEG bytes of bounded size.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const int MaxImageSide = 2048;
    private readonly Action<ProcessStartInfo> start;

    public DesktopPlatform() : this(StartDetached) { }

    /// <summary>Tests pass their own starter to see what would run.</summary>
    public DesktopPlatform(Action<ProcessStartInfo> start) => this.start = start;

    public void OpenUrl(string url)
    {
        if (!IsOpenable(url)) throw new ArgumentException("only web and store addresses are opened", nameof(url));
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        start(info);
    }

    /// <summary>http and https with a host, or a store address ("market://details?id=...").</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (char c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme switch
        {
            "http" or "https" => uri.Host.Length > 0,
            "market" => uri.Host == "details" && uri.Query.StartsWith("?id=", StringComparison.Ordinal),
            _ => false,
        };
    }

    private static void StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    public (int width, int height, byte[] rgba)? DecodeImage(byte[] bytes)
    {
        if (bytes is not { Length: > 0 }) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return null;
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        // Refuse before decoding, so a small file claiming a huge picture costs nothing.
        if (w <= 0 || h <= 0 || w > MaxImageSide || h > MaxImageSide) return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = rgba)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result != SKCodecResult.Success) return null;
            }
        }
        return (w, h, rgba);
    }
}
