using System.Runtime.InteropServices;

namespace PlayHouse.Backend;

/// <summary>
/// Whether a window can open at all. Raylib goes on after its window system fails to start and
/// crashes, so on Linux the X display is tried first and the game says what is missing instead.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        // Without the X library, the variable is the only sign there is.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
