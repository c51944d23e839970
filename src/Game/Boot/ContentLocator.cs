using Engine;

namespace Game.Boot;

/// <summary>
/// Finds the content folder: PLAYHOUSE_CONTENT when set, else the first "content" folder holding
/// ProjectSettings.json or scenes/, walking up from the current directory, then from the program's folder.
/// </summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "PLAYHOUSE_CONTENT";

    public static string? Find() =>
        Find(Environment.GetEnvironmentVariable(EnvironmentVariable), Environment.CurrentDirectory, AppContext.BaseDirectory);

    public static string? Find(string? overridePath, params string[] startDirectories)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        foreach (var start in startDirectories)
        {
            for (var dir = Path.GetFullPath(start); dir != null; dir = Path.GetDirectoryName(dir))
            {
                var candidate = Path.Combine(dir, "content");
                if (IsContentFolder(candidate)) return candidate;
            }
        }
        return null;
    }

    public static bool IsContentFolder(string path) =>
        ContentFiles.FileExists(Path.Combine(path, "ProjectSettings.json")) || ContentFiles.FolderExists(Path.Combine(path, "scenes"));
}
