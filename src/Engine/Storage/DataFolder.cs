namespace Engine;

/// <summary>
/// The persistent data folder: room files and the preference store live here. Defaults to
/// $XDG_DATA_HOME/playhouse (or ~/.local/share/playhouse); --data-dir overrides it.
/// </summary>
public sealed class DataFolder
{
    public string Path { get; }

    public DataFolder(string? path = null)
    {
        Path = path ?? DefaultPath();
        Directory.CreateDirectory(Path);
    }

    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, "playhouse");
    }

    /// <summary>A file in the folder; only a plain file name is accepted, never a path.</summary>
    public string File(string fileName)
    {
        if (fileName.Length == 0 || fileName.IndexOfAny(['/', '\\', '\0']) >= 0 || fileName is "." or "..")
            throw new ArgumentException($"not a plain file name: \"{fileName}\"");
        return System.IO.Path.Combine(Path, fileName);
    }
}
