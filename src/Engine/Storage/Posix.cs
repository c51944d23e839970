using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>The few libc calls the data folder needs that .NET does not offer: a folder flush and a file's type.</summary>
internal static class Posix
{
    private const int ReadOnly = 0;
    private const int CurrentFolder = -100;
    private const uint TypeMask = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>Flushes a folder's entries; false where it could not be done.</summary>
    public static bool FlushFolder(string folder)
    {
        if (!Available) return false;
        try
        {
            int fd = open(Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly);
            if (fd < 0) return false;
            bool flushed = fsync(fd) == 0;
            _ = close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// The type bits of what the path names (links followed): 0x8000 a regular file, 0x4000 a folder,
    /// others a pipe, device or socket; 0 when nothing is there; null where the system cannot say.
    /// </summary>
    public static int? FileType(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var buffer = new byte[StatxSize];
            if (statx(CurrentFolder, Encoding.UTF8.GetBytes(path + "\0"), 0, TypeMask, buffer) != 0) return 0;
            return BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, [Out] byte[] buffer);
}
