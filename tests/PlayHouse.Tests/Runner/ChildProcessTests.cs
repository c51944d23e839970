/*
 * Starts the built program through dotnet and judges it by its exit code, its error output and the
 * files it leaves. Content writes a small content folder, whose path reaches the program through
 * an environment variable. Start adds a data folder inside the test's temporary folder, so a run
 * keeps its saves there. The window test builds its own command line instead, because it may have
 * to wrap the program in a virtual display.
 */
using System.Text.Json;
using PlayHouse.Runner;
using Game.Boot;
using PlayHouse.Tests.Window;

namespace PlayHouse.Tests.Runner;

/// <summary>The built program, started as its own process, as a script or CI would start it.</summary>
[Collection(DisplayCollection.Name)]
public class ChildProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-child-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The program is taken from the tests' own output folder, so it is the build that was made
    /// along with them.
    /// </summary>
    private (int code, string output, string errors) Start(string contentRoot, params string[] args)
    {
        string[] program = [Path.Combine(AppContext.BaseDirectory, "PlayHouse.dll"), .. args, "--data-dir", Path.Combine(folder, "data")];
        return ChildProcess.Run("dotnet", program, new Dictionary<string, string> { [ContentLocator.EnvironmentVariable] = contentRoot });
    }

    /// <summary>A content folder whose first scene is a small scene file.</summary>
    private string Content()
    {
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        // Names the first scene, which lets the tests leave out --scene.
        File.WriteAllText(Path.Combine(content, "ProjectSettings.json"), """{"firstScene": "Fixture"}""");
        File.WriteAllText(Path.Combine(content, "scenes", "Fixture.json"), """
            {"name": "Fixture",
             "objects": [
               {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
                "components": [{"type": "Camera", "orthographicSize": 5}]},
               {"name": "Table", "position": [2, -1, 0],
                "components": [{"type": "SpriteRenderer", "sprite": "builtin/square", "sortingOrder": 10}],
                "children": [{"name": "P1", "position": [-1, 0.5, 0]}]}]}
            """);
        return content;
    }

    [Fact]
    public void A_headless_run_of_the_first_scene_writes_the_dump_and_exits_0()
    {
        var dump = Path.Combine(folder, "state.json");

        var (code, _, errors) = Start(Content(), "--headless", "--frames", "5", "--dump", dump);

        Assert.True(code == 0, $"exit {code}: {errors}");
        var state = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        Assert.Equal("Fixture", state.GetProperty("scene").GetString());
        Assert.Equal(5, state.GetProperty("frame").GetInt32());
        var p1 = RunnerHarness.Object(state, "Table/P1");
        // The dump gives world positions: the table at (2, -1) plus the child's own (-1, 0.5)
        // makes (1, -0.5).
        Assert.Equal([1f, -0.5f, 0f], p1.GetProperty("position").EnumerateArray().Select(v => v.GetSingle()));
        var table = RunnerHarness.Object(state, "Table");
        // The sprite is dumped by the last part of its id, "square" for "builtin/square".
        Assert.Equal("square", table.GetProperty("renderers")[0].GetProperty("sprite").GetString());
        Assert.Equal(10, table.GetProperty("renderers")[0].GetProperty("sortingOrder").GetInt32());
    }

    [Fact]
    public void A_bad_input_script_exits_2_with_the_fault_named()
    {
        var script = Path.Combine(folder, "input.json");
        // The first event is sound and the second has a word for its frame; the message says
        // "event 1" because events are counted from zero.
        File.WriteAllText(script, """[{"frame": 0, "pointer": "down", "world": [0, 0]}, {"frame": "soon"}]""");

        var (code, _, errors) = Start(Content(), "--headless", "--input", script);

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Contains("input script: event 1: \"frame\" must be a whole number", errors);
    }

    [WindowFact]
    public void A_second_window_on_a_data_folder_another_process_holds_says_so_and_leaves_its_files_alone()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Looks like a leftover that a start might tidy away, but it belongs to the lock's holder,
        // so it must survive.
        File.WriteAllText(Path.Combine(data, "Fixture.dat.tmp"), "another window's save under way");
        // The test process itself plays the other window; the lock has to stay held until the
        // started program has exited, which the using sees to.
        using var other = Engine.DataFolderLock.TryHold(data);
        Assert.NotNull(other);

        // No --headless here, so the program takes the way of a real window.
        string[] window = [Path.Combine(AppContext.BaseDirectory, "PlayHouse.dll"), "--data-dir", data];
        var environment = new Dictionary<string, string> { [ContentLocator.EnvironmentVariable] = Content() };
        // Without a display the same command runs under xvfb-run, where -a picks a free display
        // number and -s passes on the screen size.
        var (code, _, errors) = WindowEnvironment.HasDisplay
            ? ChildProcess.Run("dotnet", window, environment)
            : ChildProcess.Run(WindowEnvironment.XvfbRun!, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", .. window], environment);

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Contains("is in use by another window of the game", errors);
        Assert.Equal("another window's save under way", File.ReadAllText(Path.Combine(data, "Fixture.dat.tmp")));
    }
}
