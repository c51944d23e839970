using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The persistent data folder: room files and the preference store live here. Defaults to
/// $XDG_DATA_HOME/playhouse (or ~/.local/share/playhouse); --data-dir overrides it.
/// Nothing in it can hurt the game: only regular files are read, up to <see cref="MaxFileBytes"/>;
/// a pipe, device, socket or folder in a file's place is set aside; a folder that cannot be
/// written turns saving off (one warning) and the game plays on; a file that cannot be written
/// keeps its old contents and warns once per run.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>Larger than any file the game writes, by far.</summary>
    public const int MaxFileBytes = 1 << 20;
    private const string TemporaryExtension = ".tmp";
    private const string AsideExtension = ".set-aside";
    private const string ProbeName = "write-probe" + TemporaryExtension;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private static readonly TimeSpan WriterBound = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly bool temporary;
    private readonly ConcurrentQueue<(LogLevel level, string text)> notes = new();
    private readonly HashSet<string> failing = new();
    private bool prepared;
    private volatile bool folderWorks;

    private readonly BackgroundWriter writer;

    /// <summary>The folder; a temporary one is made when first asked for.</summary>
    public string Path
    {
        get
        {
            Prepare();
            return path;
        }
    }

    /// <summary>Whether the game's files are being kept: the folder can be written and no file failed to save since.</summary>
    public bool SavingWorks
    {
        get
        {
            if (!prepared) return true;
            lock (failing) return folderWorks && failing.Count == 0;
        }
    }

    public DataFolder(string? path = null) : this(path ?? DefaultPath(), temporary: false) => Prepare();

    private DataFolder(string path, bool temporary)
    {
        this.path = path;
        this.temporary = temporary;
        writer = new BackgroundWriter(WriteNow, text => Note(LogLevel.Warning, text));
    }

    /// <summary>A folder of its own in the system's temporary folder, removed on <see cref="Dispose"/> (runtimes without a data folder).</summary>
    public static DataFolder Temporary() =>
        new(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhouse-" + Guid.NewGuid().ToString("N")), temporary: true);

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
        return System.IO.Path.Combine(path, fileName);
    }

    /// <summary>Whether a regular file stands at the path (a pipe or folder there does not count).</summary>
    public static bool IsFile(string file) => TypeOf(file) == RegularType;

    /// <summary>
    /// The file's bytes; null when it is absent, not a regular file (set aside), larger than
    /// <see cref="MaxFileBytes"/> or unreadable, each with one warning.
    /// </summary>
    public byte[]? Read(string file)
    {
        // A write still on its way must land first, or the game would read what it replaced.
        if (writer.Busy) WaitForWriter();
        int type = TypeOf(file);
        if (type == 0) return null;
        if (type != RegularType)
        {
            SetAside(file, type);
            return null;
        }
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var buffer = new byte[Math.Min(stream.Length, MaxFileBytes) + 1];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            if (read > MaxFileBytes)
            {
                Note(LogLevel.Warning, $"{Name(file)} is larger than {MaxFileBytes / (1 << 20)} MB and is not read.");
                return null;
            }
            return buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Note(LogLevel.Warning, $"{Name(file)} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces the file with the bytes through a temporary file, so a crash leaves the old or the new
    /// one; false (the old file kept, one warning per file per run) when it cannot be done.
    /// </summary>
    public bool WriteNow(string file, byte[] bytes)
    {
        Prepare();
        if (!folderWorks) return false;
        var temporaryFile = file + TemporaryExtension;
        try
        {
            ClearTheWay(temporaryFile);
            ClearTheWay(file);
            DurableFile.Write(file, temporaryFile, bytes);
            bool recovered;
            lock (failing) recovered = failing.Remove(file);
            if (recovered) Note(LogLevel.Info, $"{Name(file)} is saved again.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryFile);
            bool first;
            lock (failing) first = failing.Add(file);
            if (first) Note(LogLevel.Warning, $"{Name(file)} could not be saved ({e.Message}); the old file is kept.");
            return false;
        }
    }

    /// <summary>Hands a snapshot of the file to the background writer; the frame goes on.</summary>
    public void Save(string file, Func<byte[]> bytes)
    {
        Prepare();
        if (folderWorks) writer.Enqueue(file, bytes);
    }

    /// <summary>Removes the file, and any write of it not yet begun.</summary>
    public void Delete(string file)
    {
        writer.Cancel(file);
        WaitForWriter();
        try
        {
            if (TypeOf(file) != 0) System.IO.File.Delete(file);
            Log.Info("Removed: " + Name(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Name(file)} could not be removed: {e.Message}");
        }
    }

    /// <summary>Waits for the files handed to the writer, at most 2 s; one warning when they are not all written by then.</summary>
    public bool WaitForWriter()
    {
        if (writer.WaitIdle(WriterBound)) return true;
        Note(LogLevel.Warning, $"Saving takes longer than {WriterBound.TotalSeconds:0} s; the game goes on without waiting.");
        return false;
    }

    /// <summary>Removes what writes cut short (temporaries of files with these extensions); each names a file whose old copy still stands.</summary>
    public void RemoveUnfinished(params string[] extensions)
    {
        Prepare();
        if (!folderWorks) return;
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(path, "*" + TemporaryExtension))
            {
                var written = entry[..^TemporaryExtension.Length];
                if (!Array.Exists(extensions, written.EndsWith)) continue;
                int type = TypeOf(entry);
                if (type != RegularType)
                {
                    SetAside(entry, type);
                    continue;
                }
                Note(LogLevel.Info, $"Removing an unfinished save: {Name(entry)}");
                TryDelete(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Note(LogLevel.Warning, $"Unfinished saves not looked for ({path}): {e.Message}");
        }
    }

    /// <summary>Moves what the writer and the folder noted into the log; runs on the frame, as the log is the frame's.</summary>
    public void ReportTo(LogSink log)
    {
        while (notes.TryDequeue(out var note)) log.Write(note.level, note.text);
    }

    public void Dispose()
    {
        WaitForWriter();
        if (!temporary || !Directory.Exists(path)) return;
        try { Directory.Delete(path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        try
        {
            Directory.CreateDirectory(path);
            var probe = System.IO.Path.Combine(path, ProbeName);
            System.IO.File.WriteAllBytes(probe, []);
            System.IO.File.Delete(probe);
            folderWorks = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Note(LogLevel.Warning, $"Saving is off: the data folder {path} cannot be written ({e.Message}). The game plays on and keeps nothing.");
        }
    }

    /// <summary>A pipe, device, socket or folder where the game keeps a file would block it for good: it is moved aside.</summary>
    private void ClearTheWay(string file)
    {
        int type = TypeOf(file);
        if (type != 0 && type != RegularType) SetAside(file, type);
    }

    private void SetAside(string file, int type)
    {
        var aside = file + AsideExtension;
        for (int n = 2; TypeOf(aside) != 0; n++) aside = file + AsideExtension + n;
        var what = type switch { FolderType => "a folder", 0x1000 => "a pipe", 0x2000 or 0x6000 => "a device", 0xC000 => "a socket", _ => "not a regular file" };
        try
        {
            if (type == FolderType) Directory.Move(file, aside);
            else System.IO.File.Move(file, aside);
            Note(LogLevel.Warning, $"{Name(file)} is {what}, not a file: it is not read and is set aside as {Name(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Note(LogLevel.Warning, $"{Name(file)} is {what}, not a file: it is not read and could not be set aside ({e.Message}).");
        }
    }

    /// <summary>The type bits of the entry at the path (links followed); 0 when nothing is there.</summary>
    private static int TypeOf(string file)
    {
        if (Posix.FileType(file) is { } type) return type;
        if (Directory.Exists(file)) return FolderType;
        return System.IO.File.Exists(file) ? RegularType : 0;
    }

    private static string Name(string file) => System.IO.Path.GetFileName(file);

    private void Note(LogLevel level, string text) => notes.Enqueue((level, text));

    private static void TryDelete(string file)
    {
        try { System.IO.File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
