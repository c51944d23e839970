/*
 * Lets a test run the whole program inside the test process and look at what it left behind. Run
 * passes the arguments to Program.Run with a data folder inside the temporary folder, then keeps
 * the exit code and the two text streams. Headless builds on it for runs that must succeed and
 * returns the parsed dump. Output, Errors and the file at DumpPath describe the latest run, so
 * read them before starting another.
 */
using System.Globalization;
using System.Text.Json;
using Game.Boot;

namespace PlayHouse.Tests.Runner;

/// <summary>Runs the program in-process with scenes built in code, in a temporary folder.</summary>
public sealed class RunnerHarness : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("playhouse-runner-").FullName;
    public string DumpPath => Path.Combine(Folder, "state.json");
    public string Output { get; private set; } = "";
    public string Errors { get; private set; } = "";

    public int Run(params string[] args) => Run(TestScenes.Wiring(), args);

    public int Run(GameWiring wiring, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The data folder is added to each run, so saved state stays inside the temporary folder
        // and is deleted with it.
        int code = Program.Run([.. args, "--data-dir", Path.Combine(Folder, "data")], wiring, output, errors);
        Output = output.ToString();
        Errors = errors.ToString();
        return code;
    }

    /// <summary>A headless run of a scene with a dump, checked to succeed.</summary>
    public JsonElement Headless(string scene, int frames, params string[] more)
    {
        int code = Run(["--headless", "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump", DumpPath, .. more]);
        // The error text goes into the failure message, since an exit code alone would not say
        // what went wrong.
        Assert.True(code == 0, $"exit {code}: {Errors}");
        return ReadDump();
    }

    public JsonElement ReadDump() => JsonDocument.Parse(File.ReadAllText(DumpPath)).RootElement;

    public string Write(string name, string text)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public static JsonElement Object(JsonElement dump, string path)
    {
        // A missing path fails the test with the path in the message, which says more than a later
        // error on an empty element.
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path) return o;
        throw new Xunit.Sdk.XunitException($"no object \"{path}\" in the dump");
    }

    public void Dispose()
    {
        // A file still in use must not fail a test that has otherwise passed, so the folder may be
        // left behind.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
