namespace Engine;

/// <summary>Keeps the log lines of a run (tests and the runner's dump read them) and echoes them.</summary>
public sealed class LogSink
{
    private readonly List<LogLine> lines = new();
    private const int MaxKept = 20000;

    public IReadOnlyList<LogLine> Lines => lines;
    /// <summary>Also write lines to standard error (the window and the runner do).</summary>
    public bool Echo { get; set; }

    public void Write(LogLevel level, string text)
    {
        if (lines.Count < MaxKept) lines.Add(new LogLine(level, text));
        if (Echo) Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {text}");
    }

    public bool Contains(string text)
    {
        foreach (var l in lines) if (l.Text == text) return true;
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        foreach (var l in lines) if (l.Text == text) n++;
        return n;
    }

    public void Clear() => lines.Clear();
}
