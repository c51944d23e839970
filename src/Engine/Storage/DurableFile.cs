using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Replacing a file so that a power cut leaves either the old or the new one. The caller flushes
/// the new file's bytes; a rename lives in the folder's entry, so the folder is flushed as well
/// where the system allows opening a folder for that (POSIX systems; elsewhere it is skipped).
/// </summary>
public static class DurableFile
{
    public static void Replace(string temporary, string path)
    {
        File.Move(temporary, path, overwrite: true);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) FlushFolder(folder);
    }

    /// <summary>True when the folder's entries reached the disk; false where it could not be done.</summary>
    public static bool FlushFolder(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())) return false;
        try
        {
            int fd = Posix.open(Encoding.UTF8.GetBytes(folder + "\0"), Posix.ReadOnly);
            if (fd < 0) return false;
            bool flushed = Posix.fsync(fd) == 0;
            _ = Posix.close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open(byte[] path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int fd);

        [DllImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int fd);
    }
}
