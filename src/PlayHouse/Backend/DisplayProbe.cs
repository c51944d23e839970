using System.Runtime.InteropServices;

namespace PlayHouse.Backend;

/// <summary>
/// Whether a window can open at all. Raylib goes on after its window system fails to start and
/// crashes, so on Linux the X display is tried first and the game says what is missing instead.
/// The probe's connection is held until the window is open: an X server with no client left resets,
/// and a window opened during the reset fails.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint display;

    private DisplayProbe(nint display) => this.display = display;

    /// <summary>A held connection, or null when no display answers.</summary>
    public static DisplayProbe? Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(0);
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new DisplayProbe(display);
        }
        // Without the X library, the variable is the only sign there is.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : new DisplayProbe(0);
        }
    }

    public void Dispose()
    {
        if (display != 0) _ = XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
