using Engine;

namespace Game.Props;

/// <summary>
/// The room file on disk. A save goes to a temporary file in the same folder that then replaces
/// the old file, so a crash or power cut during a save leaves the previous room intact. No
/// operation throws: failures are logged and reported through the return value.
/// </summary>
public static class RoomFile
{
    public const string Extension = ".dat";
    private const string TemporaryExtension = ".tmp";

    /// <summary>
    /// Has a spare core compile the record reader and writer (a round trip of an empty room in
    /// memory, with every kind of record a room holds) while the game starts, so the first room
    /// opened or saved does not wait for them.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() =>
    {
        var room = new MyLevelData(2, 1, 1, 1, 1) { arrayOfSortingLayerName = ["Default", "Default"] };
        RoomFileReader.Read(new MemoryStream(RoomFileWriter.ToBytes(room), writable: false));
    });

    /// <summary>The room file of a scene in the persistent data folder.</summary>
    public static string PathFor(string sceneName) => Runtime.Current.Data.File(sceneName + Extension);

    public static bool Save(string path, MyLevelData data)
    {
        var temporary = path + TemporaryExtension;
        try
        {
            // Built in memory, then one write and one flush.
            var bytes = RoomFileWriter.ToBytes(data);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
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
            // One read of the whole file; the decoder then works in memory.
            using var stream = new MemoryStream(File.ReadAllBytes(path), writable: false);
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
