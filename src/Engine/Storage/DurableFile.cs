namespace Engine;

/// <summary>
/// Replacing a file so that a power cut leaves either the old or the new one. The caller flushes
/// the new file's bytes; a rename lives in the folder's entry, so the folder is flushed as well
/// where the system allows opening a folder for that (POSIX systems; elsewhere it is skipped).
/// </summary>
public static class DurableFile
{
    /// <summary>Writes the bytes to the temporary path, flushes them and puts them in place of the file.</summary>
    public static void Write(string path, string temporary, byte[] bytes)
    {
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        Replace(temporary, path);
    }

    public static void Replace(string temporary, string path)
    {
        File.Move(temporary, path, overwrite: true);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) FlushFolder(folder);
    }

    /// <summary>True when the folder's entries reached the disk; false where it could not be done.</summary>
    public static bool FlushFolder(string folder) => Posix.FlushFolder(folder);
}
