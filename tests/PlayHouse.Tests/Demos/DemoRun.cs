using System.Text.Json;
using Game.Boot;

namespace PlayHouse.Tests.Demos;

/// <summary>
/// Plays a demo script of docs/demos/ headless on the real content, as its README line does:
/// "Room-Game.json" starts the scene "Room" and runs until <see cref="TailFrames"/> after the
/// script's last event. Gives the test the end state: the dump and the data folder's preferences.
/// </summary>
public sealed class DemoRun : IDisposable
{
    public const int TailFrames = 240;

    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-demo-").FullName;

    public JsonElement Dump { get; }
    public IReadOnlyDictionary<string, int> Prefs { get; }
    public string Scene { get; }

    /// <summary>
    /// Plays the demo; <paramref name="stopAtFrame"/> ends the run at that frame instead, to look at the game on its way.
    /// <paramref name="thenLeave"/> presses the back key at the end, which saves the room and goes to the lobby.
    /// </summary>
    public DemoRun(string demo, int tailFrames = TailFrames, int? stopAtFrame = null, bool thenLeave = false)
    {
        var script = ScriptPath(demo);
        Scene = demo.Split('-')[0];
        int frames = stopAtFrame ?? LastFrame(script) + tailFrames;
        if (thenLeave) script = WithBackKeyAt(script, frames);
        Dump = Play(demo, ["--input", script], thenLeave ? frames + 10 : frames);
        var prefs = Path.Combine(Data, "prefs.json");
        Prefs = File.Exists(prefs) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(prefs))! : new Dictionary<string, int>();
    }

    private string Data => Path.Combine(folder, "data");

    /// <summary>Enters the room again in a new run on the same data folder, as a child coming back later does.</summary>
    public JsonElement ComeBack(int frames = 150) => Play("coming back", [], frames);

    private string WithBackKeyAt(string script, int frame)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(script), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var events = doc.RootElement.EnumerateArray().Select(e => e.GetRawText())
            .Append($$"""{"frame": {{frame}}, "key": "Escape", "state": "down"}""")
            .Append($$"""{"frame": {{frame + 2}}, "key": "Escape", "state": "up"}""");
        var path = Path.Combine(folder, "then-leave.json");
        File.WriteAllText(path, "[" + string.Join(",\n", events) + "]");
        return path;
    }

    private JsonElement Play(string what, string[] extra, int frames)
    {
        var dump = Path.Combine(folder, "state.json");
        var errors = new StringWriter();
        int code = Program.Run(["--headless", "--scene", Scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. extra,
            "--dump", dump, "--data-dir", Data], PlayHouse.Wiring.Create(), new StringWriter(), errors);
        Assert.True(code == 0, $"{what}: exit {code}: {errors}");
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    public static string ScriptPath(string demo)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        return Path.Combine(Path.GetDirectoryName(content)!, "docs", "demos", demo + ".json");
    }

    public int Pref(string key) => Prefs.TryGetValue(key, out var v) ? v : 0;

    /// <summary>The dumped object at this path, or null when the scene no longer has it.</summary>
    public JsonElement? Object(string path) => ObjectIn(Dump, path);

    /// <summary>The object at this path in a dump, or null when the scene no longer has it.</summary>
    public static JsonElement? ObjectIn(JsonElement dump, string path)
    {
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path) return o;
        return null;
    }

    /// <summary>The room's celebration plays at the end of the run: a jingle is heard and a burst is seen.</summary>
    public bool Celebrating
    {
        get
        {
            var pieces = Dump.GetProperty("objects").EnumerateArray()
                .Where(o => o.GetProperty("parent").GetString() == "Main Camera/TaskParit").ToList();
            return pieces.Any(o => Plays(o, "sounds")) && pieces.Any(o => Plays(o, "particles"));
        }
    }

    /// <summary>Whether the first sound source or particle system (<paramref name="list"/>) of a dumped object plays.</summary>
    public static bool Plays(JsonElement o, string list) =>
        o.GetProperty(list).EnumerateArray().Any(e => e.GetProperty("isPlaying").GetBoolean());

    public IEnumerable<string> Lines(string level) =>
        Dump.GetProperty("log").EnumerateArray()
            .Where(l => l.GetProperty("level").GetString() == level)
            .Select(l => l.GetProperty("text").GetString()!);

    private static int LastFrame(string script)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(script), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return doc.RootElement.EnumerateArray().Max(e => e.GetProperty("frame").GetInt32());
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
