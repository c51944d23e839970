namespace Engine;

/// <summary>
/// The game's read-only files outside the data folder (the content folder, a scene file named on the
/// command line): the game layer reads them through here, as it keeps its own files through <see cref="DataFolder"/>.
/// </summary>
public static class ContentFiles
{
    public static bool FileExists(string path) => File.Exists(path);

    public static bool FolderExists(string path) => Directory.Exists(path);

    public static string ReadText(string path) => File.ReadAllText(path);
}
