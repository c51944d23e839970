using System.Globalization;
using System.Text.Json;
using Engine;
using PlayHouse.Runner;
using Game.Ads.Local;
using Game.Ads.Networks;
using Game.Boot;

namespace PlayHouse.Tests.Flow;

/// <summary>
/// The whole game from its first scene on the real content, in-process, in a temporary data
/// folder, driven by a runner input script. The game's singletons are cleared first, as a fresh
/// process would have them.
/// </summary>
public sealed class FlowRun : IDisposable
{
    public static readonly string ContentRoot = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");

    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-flow-").FullName;
    private readonly List<(int frame, string scene)> loads = new();
    private Runtime? runtime;
    private InputPlayer? player;

    public LocalAdSettings Ads { get; } = new();
    public int Frame { get; private set; }
    public string ScriptPath { get; }
    public IReadOnlyList<(int frame, string scene)> Loads => loads;
    public Runtime Runtime => runtime ?? throw new InvalidOperationException("not started");

    public FlowRun(string script)
    {
        ScriptPath = Path.Combine(folder, "input.json");
        File.WriteAllText(ScriptPath, script);
        AdNetworks.UseLocalStandIns(Ads);
    }

    public static GameWiring Wiring(string room, string backTo) => PlayHouse.Wiring.Create() with
    {
        SceneSource = root => new RoomBackKeySource(new JsonSceneSource(root), room, backTo),
    };

    /// <summary>The program's headless run with this script; returns the dump.</summary>
    public JsonElement RunProgram(GameWiring wiring, int frames)
    {
        var dump = Path.Combine(folder, "state.json");
        var errors = new StringWriter();
        int code = Program.Run(["--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", ScriptPath, "--dump", dump,
            "--data-dir", Path.Combine(folder, "data")], wiring, new StringWriter(), errors);
        Assert.True(code == 0, $"exit {code}: {errors}");
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    /// <summary>Boots as the runner does, then steps frame by frame; online, so adverts can show.</summary>
    public void StartOnline(GameWiring wiring)
    {
        runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Headless, DataDirectory = Path.Combine(folder, "data") }, wiring);
        runtime.App.Reachability = Reachability.ViaLocalAreaNetwork;
        loads.Add((0, runtime.Scenes.ActiveSceneName));
        runtime.Scenes.SceneLoaded += s => loads.Add((Frame, s.Name));
        player = new InputPlayer(InputScript.Load(ScriptPath));
    }

    /// <summary>Runs the frames before <paramref name="frame"/>; a scene loaded at the end of frame f is listed at f.</summary>
    public void RunTo(int frame)
    {
        for (; Frame < frame; Frame++)
        {
            player!.Apply(Runtime, Frame);
            Runtime.Step(HeadlessRunner.FrameStep);
        }
    }

    public int LoadFrame(string scene, int nth = 1)
    {
        foreach (var (frame, name) in loads)
            if (name == scene && --nth == 0) return frame;
        throw new Xunit.Sdk.XunitException($"\"{scene}\" was not loaded (loads: {string.Join(", ", loads)})");
    }

    public void Dispose()
    {
        runtime?.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
