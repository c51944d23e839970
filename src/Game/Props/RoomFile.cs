using Engine;

namespace Game.Props;

/// <summary>
/// The room file on disk, kept through the data folder: a save goes to a temporary file in the same
/// folder that then replaces the old file, so a crash or power cut during a save leaves the previous
/// room intact. No operation throws: failures are logged.
/// </summary>
public static class RoomFile
{
    public const string Extension = ".dat";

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

    /// <summary>Hands the room to the data folder's writer: the bytes are made and written off the frame.</summary>
    public static void Save(string path, MyLevelData data) => Runtime.Current.Data.Save(path, () => RoomFileWriter.ToBytes(data));

    /// <summary>The stored room, or null (with one log line) when the file is missing, not a file, too large, unreadable or malformed.</summary>
    public static MyLevelData? Load(string path)
    {
        if (Runtime.Current.Data.Read(path) is not { } bytes) return null;
        try
        {
            return RoomFileReader.Read(new MemoryStream(bytes, writable: false));
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Room file ignored ({path}): {e.Message}");
            return null;
        }
    }

    /// <summary>Removes what saves cut short left behind (rooms, preferences, the consent answer); each names a file whose old copy still stands.</summary>
    public static void RemoveStaleSaves(DataFolder folder) => folder.RemoveUnfinished(Extension, ".json");
}
