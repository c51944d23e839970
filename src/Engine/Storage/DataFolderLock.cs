namespace Engine;

/// <summary>
/// One game per data folder: an operating-system lock on a file in the folder, held while the
/// process runs and released by the system when it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "playhouse.lock";
    // What .NET reports for a lock another process holds: the sharing violation on Windows, the
    // system's "would block" number (EWOULDBLOCK) elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>
    /// Holds the folder; null when another process holds it. A folder that cannot be locked at all
    /// (it cannot be made or written) is not held by anyone either: the game starts with saving off.
    /// </summary>
    public static DataFolderLock? TryHold(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // .NET takes an exclusive advisory lock (flock) for FileShare.None where the system has one.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == SharingViolation || e.HResult == WouldBlock)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
