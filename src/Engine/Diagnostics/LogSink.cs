namespace Engine;

/// <summary>Keeps the log lines of a run (tests and the runner's dump read them) and echoes them.</summary>
public sealed class LogSink
{
    private readonly List<LogLine> lines = new();
    private const int MaxKept = 20000;

    public IReadOnlyList<LogLine> Lines => lines;
    private bool echo;

    /// <summary>
    /// Also write lines to standard error (the window does); turning it on echoes the lines kept so
    /// far, so what the start-up found before (an unreadable data folder) is not missed.
    /// </summary>
    public bool Echo
    {
        get => echo;
        set
        {
            if (value && !echo) foreach (var l in lines) EchoLine(l.Level, l.Text);
            echo = value;
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (lines.Count < MaxKept) lines.Add(new LogLine(level, text));
        if (echo) EchoLine(level, text);
    }

    private static void EchoLine(LogLevel level, string text) => Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {text}");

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
