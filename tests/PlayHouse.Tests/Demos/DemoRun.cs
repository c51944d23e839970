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

    /// <summary>Plays the demo; <paramref name="stopAtFrame"/> ends the run at that frame instead, to look at the game on its way.</summary>
    public DemoRun(string demo, int tailFrames = TailFrames, int? stopAtFrame = null)
    {
        var script = ScriptPath(demo);
        Scene = demo.Split('-')[0];
        int frames = stopAtFrame ?? LastFrame(script) + tailFrames;
        var dump = Path.Combine(folder, "state.json");
        var data = Path.Combine(folder, "data");
        var errors = new StringWriter();
        int code = Program.Run(["--headless", "--scene", Scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", script,
            "--dump", dump, "--data-dir", data], PlayHouse.Wiring.Create(), new StringWriter(), errors);
        Assert.True(code == 0, $"{demo}: exit {code}: {errors}");
        Dump = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        var prefs = Path.Combine(data, "prefs.json");
        Prefs = File.Exists(prefs) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(prefs))! : new Dictionary<string, int>();
    }

    public static string ScriptPath(string demo)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        return Path.Combine(Path.GetDirectoryName(content)!, "docs", "demos", demo + ".json");
    }

    public int Pref(string key) => Prefs.TryGetValue(key, out var v) ? v : 0;

    /// <summary>The dumped object at this path, or null when the scene no longer has it.</summary>
    public JsonElement? Object(string path)
    {
        foreach (var o in Dump.GetProperty("objects").EnumerateArray())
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
