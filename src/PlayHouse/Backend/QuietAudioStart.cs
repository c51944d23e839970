using System.Runtime.InteropServices;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// Starts the sound device without the sound libraries' own complaints: on a machine without a sound
/// card ALSA prints dozens of lines and Raylib one more. They are silenced while the device starts; the
/// window reports a missing device in one line of its own.
/// </summary>
internal static unsafe partial class QuietAudioStart
{
    /// <returns>Whether the device started.</returns>
    public static bool InitAudioDevice(TraceLogLevel usualLevel)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        bool alsaSilenced = SetAlsaErrorHandler(&IgnoreAlsaError);
        try { Raylib.InitAudioDevice(); }
        finally
        {
            if (alsaSilenced) SetAlsaErrorHandler(null);
            Raylib.SetTraceLogLevel(usualLevel);
        }
        return Raylib.IsAudioDeviceReady();
    }

    // ALSA's handler is variadic; on the platforms it runs on the fixed arguments arrive as usual and the rest are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Sets ALSA's error handler (null: its default); false where there is no ALSA.</summary>
    private static bool SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return snd_lib_error_set_handler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
