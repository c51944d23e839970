/*
 * Plays one room from a list of key presses and keeps the end state for the scan tests. The
 * constructor does all the work: it writes the input script, runs the program headless with the
 * game's real wiring, requires exit code 0 and parses the dump. The properties and lookups then
 * only read that dump, so they show the last frame and nothing in between.
 */
using System.Globalization;
using System.Text.Json;

namespace PlayHouse.Tests.Scan;

/// <summary>Runs a room headless with key presses (each a down and, a frame later, an up) and gives the end state.</summary>
public sealed class ScanRun : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-scan-").FullName;

    public JsonElement Dump { get; }

    public ScanRun(string scene, int frames, params (int frame, string key)[] presses)
    {
        // A press (5, "Space") becomes a down in frame 5 and an up in frame 6. Events keep the
        // order of the presses and are not sorted by frame, so list presses in time order.
        var events = presses.SelectMany(p => new object[]
        {
            new { frame = p.frame, key = p.key, state = "down" },
            new { frame = p.frame + 1, key = p.key, state = "up" },
        });
        var script = Path.Combine(folder, "keys.json");
        File.WriteAllText(script, JsonSerializer.Serialize(events));
        var dump = Path.Combine(folder, "state.json");
        var errors = new StringWriter();
        int code = Program.Run(["--headless", "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", script,
            "--dump", dump, "--data-dir", Path.Combine(folder, "data")], PlayHouse.Wiring.Create(), new StringWriter(), errors);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Dump = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    public string Scene => Dump.GetProperty("scene").GetString()!;

    /// <summary>
    /// Single throws if the path is missing or shared by several objects. Use Named where a name
    /// may occur more than once or the parent may change; it takes the first match.
    /// </summary>
    public JsonElement Object(string path) =>
        Dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    public JsonElement Named(string name) =>
        Dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    /// <summary>The name of what the highlight is on.</summary>
    public string? Highlighted => ScannerField(nameof(Highlighted));

    /// <summary>What the scan lists, in its order: each target's action and object.</summary>
    public string Listed => ScannerField(nameof(Listed))!;

    /// <summary>
    /// Reads the first behaviour of the Scanner object. The names come from this class's own
    /// properties through nameof, so Highlighted and Listed must be spelled as the dump's fields
    /// are; renaming one here breaks the lookup.
    /// </summary>
    private string? ScannerField(string name) =>
        Named("Scanner").GetProperty("behaviours")[0].GetProperty("fields").GetProperty(name).GetString();

    public void Dispose()
    {
        // A folder that can't be deleted yet is left behind and does not fail the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
