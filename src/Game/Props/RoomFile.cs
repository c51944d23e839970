using Engine;

namespace Game;

/// <summary>
/// The room file on disk. A save goes to a temporary file in the same folder that then replaces
/// the old file, so a crash or power cut during a save leaves the previous room intact. No
/// operation throws: failures are logged and reported through the return value.
/// </summary>
public static class RoomFile
{
    public const string Extension = ".dat";
    private const string TemporaryExtension = ".tmp";

    /// <summary>The room file of a scene in the persistent data folder.</summary>
    public static string PathFor(string sceneName) => Runtime.Current.Data.File(sceneName + Extension);

    public static bool Save(string path, MyLevelData data)
    {
        var temporary = path + TemporaryExtension;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
                    new RoomFileWriter(writer).Write(data);
                stream.Flush(flushToDisk: true);
            }
            DurableFile.Replace(temporary, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Room file not saved ({path}): {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The stored room, or null (with one log line) when the file is missing, unreadable or malformed.</summary>
    public static MyLevelData? Load(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return RoomFileReader.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Room file ignored ({path}): {e.Message}");
            return null;
        }
    }

    /// <summary>Removes what saves cut short left behind; each names a room whose old file still stands.</summary>
    public static void RemoveStaleSaves(string folder)
    {
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, "*" + Extension + TemporaryExtension))
            {
                Log.Info($"Removing an unfinished save: {Path.GetFileName(stale)}");
                TryDelete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unfinished saves not looked for ({folder}): {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
