/*
 * Checks what a headless run reports: the JSON dump, the error text and the exit code. Each test
 * picks a scene that TestScenes builds in code, runs the program in-process through RunnerHarness,
 * and then reads the dump or the harness's Errors. Expected numbers come from two places, the
 * builders in TestScenes and the field defaults of the behaviours they attach, so a change there
 * has to be matched here. Tests of successful runs mostly go through Headless, which itself
 * asserts exit code 0, while tests of failing runs call Run and compare the code themselves.
 */
using System.Text.Json;
using Engine;
using PlayHouse.Runner;

namespace PlayHouse.Tests.Runner;

public class HeadlessRunnerTests : IDisposable
{
    /// <summary>The switch scan's objects, kept by every game from its start.</summary>
    private static readonly string[] ScanObjects = ["Scanner", "ScanHighlight", "ScanHighlight/ScanRing"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a test gets its own temporary
    /// folder and can't see another test's dump or script.
    /// </summary>
    private readonly RunnerHarness run = new();

    public void Dispose() => run.Dispose();

    private static float[] Floats(JsonElement o, string key) =>
        o.GetProperty(key).EnumerateArray().Select(v => v.GetSingle()).ToArray();

    /// <summary>
    /// Headless "Room" covers the dump's format. The path list is compared as a sequence, so a
    /// parent must come directly before its children: Table, then Cup and Hidden, then the next
    /// root, Probe.
    /// </summary>
    [Fact]
    public void Dump_lists_every_object_in_hierarchy_order_with_transform_renderers_and_behaviours()
    {
        var dump = run.Headless("Room", 2);

        Assert.Equal("Room", dump.GetProperty("scene").GetString());
        Assert.Equal(2, dump.GetProperty("frame").GetInt32());
        Assert.Equal(["Main Camera", "Table", "Table/Cup", "Table/Hidden", "Probe", .. ScanObjects],
            dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()));

        var table = RunnerHarness.Object(dump, "Table");
        Assert.Equal(JsonValueKind.Null, table.GetProperty("parent").ValueKind);
        var hidden = RunnerHarness.Object(dump, "Table/Hidden");
        // An inactive object is still listed; the dump marks it with the two flags instead of
        // dropping it.
        Assert.False(hidden.GetProperty("active").GetBoolean());
        Assert.False(hidden.GetProperty("activeInHierarchy").GetBoolean());

        var cup = RunnerHarness.Object(dump, "Table/Cup");
        Assert.Equal("Cup", cup.GetProperty("name").GetString());
        Assert.Equal("Table", cup.GetProperty("parent").GetString());
        Assert.Equal("Untagged", cup.GetProperty("tag").GetString());
        Assert.Equal(ProjectSettings.Current.LayerName(5), cup.GetProperty("layer").GetString());
        Assert.True(cup.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal([0.5f, 0.25f, 0], Floats(cup, "localPosition"));
        // World position is the table's (2, -1, 0) plus the cup's local (0.5, 0.25, 0), as the
        // table is neither turned nor scaled.
        Assert.Equal([2.5f, -0.75f, 0], Floats(cup, "position"));
        // Rounded so that a small float error in the angle does not fail the test.
        Assert.Equal([0, 0, 90], Floats(cup, "localEulerAngles").Select(a => MathF.Round(a)));
        Assert.Equal([2, 2, 1], Floats(cup, "localScale"));

        var renderers = cup.GetProperty("renderers").EnumerateArray().ToArray();
        Assert.Equal(2, renderers.Length);
        // Comparing text pins the order of the properties as well as their values. The sprite was
        // made as "kitchen/cup" but is written as "cup", and alpha is the 0.5 set on the
        // renderer's colour.
        Assert.Equal("""{"type":"SpriteRenderer","enabled":true,"sortingLayer":"Default","sortingOrder":5,"sprite":"cup","alpha":0.5}""",
            JsonSerializer.Serialize(renderers[0]));
        // The cup's second renderer was added without a sprite; it keeps its entry, with null for
        // the sprite.
        Assert.Equal(JsonValueKind.Null, renderers[1].GetProperty("sprite").ValueKind);

        var probe = Assert.Single(cup.GetProperty("behaviours").EnumerateArray());
        Assert.Equal("Probe", probe.GetProperty("type").GetString());
        Assert.False(probe.GetProperty("enabled").GetBoolean());
        // NaN is written as null, the enum by its name, and the read-only property Ratio as 5 /
        // 10.0 = 0.5. The Opaque and list fields, the static, the private field and the write-only
        // property must be absent, which only a comparison of the whole text can show.
        Assert.Equal("""{"isAllowToDrag":true,"count":3,"broken":null,"label":"cup","mood":"Busy","Ratio":0.5}""",
            JsonSerializer.Serialize(probe.GetProperty("fields")));
    }

    /// <summary>
    /// Thrower throws in each update, so three frames give three errors. Headless also requires
    /// exit code 0, so these exceptions must not end the run.
    /// </summary>
    [Fact]
    public void Exceptions_caught_by_the_frame_loop_are_error_lines_of_the_log()
    {
        var dump = run.Headless("Faulty", 3);

        var errors = dump.GetProperty("log").EnumerateArray()
            .Where(l => l.GetProperty("level").GetString() == "error" && l.GetProperty("text").GetString()!.Contains("probe failure"));
        Assert.Equal(3, errors.Count());
    }

    /// <summary>
    /// The script has no event for frame 5, yet the pointer counts as held there: frames 2, 3, 4
    /// and 5 make the four held frames, and the up in frame 6 is not one of them.
    /// </summary>
    [Fact]
    public void Scripted_pointer_stays_held_from_down_to_up_and_world_points_go_through_the_camera()
    {
        var script = run.Write("input.json", """
            [{"frame": 2, "pointer": "down", "world": [1, 1]},
             {"frame": 3, "key": "Escape", "state": "down"},
             {"frame": 4, "pointer": "move", "world": [2, 1]},
             {"frame": 6, "pointer": "up", "screen": [100, 200]}]
            """);

        var dump = run.Headless("Room", 10, "--input", script);

        var fields = RunnerHarness.Object(dump, "Probe").GetProperty("behaviours")[0].GetProperty("fields");
        Assert.Equal(2, fields.GetProperty("downFrame").GetInt32());
        Assert.Equal(6, fields.GetProperty("upFrame").GetInt32());
        Assert.Equal(4, fields.GetProperty("heldFrames").GetInt32());
        // Camera at the origin, half height 5 on a 1080-pixel screen: 108 pixels per unit.
        Assert.Equal((960 + 108, 540 + 108), (fields.GetProperty("downX").GetSingle(), fields.GetProperty("downY").GetSingle()));
        // PointerProbe also stores the position in the frame of the up, so the last value is the
        // up's screen point and not the move of frame 4.
        Assert.Equal((100, 200), (fields.GetProperty("x").GetSingle(), fields.GetProperty("y").GetSingle()));
        Assert.Equal("back", fields.GetProperty("label").GetString());
    }

    /// <summary>
    /// "Second" holds one plain object and no camera, so the world point can't be turned into
    /// pixels. The event is dropped but the run still succeeds.
    /// </summary>
    [Fact]
    public void A_world_point_without_a_camera_is_skipped_with_a_warning()
    {
        var script = run.Write("input.json", """[{"frame": 1, "pointer": "down", "world": [1.5, 2]}]""");

        var dump = run.Headless("Second", 3, "--input", script);

        var warning = Assert.Single(dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("level").GetString() == "warning");
        Assert.Equal("input script: no main camera at frame 1; pointer Down at world (1.5, 2) skipped", warning.GetProperty("text").GetString());
    }

    /// <summary>
    /// The switcher asks for "Second" in its third update, and six frames leave time for the
    /// change. Door goes with its scene, while Music, marked to survive loading, is listed after
    /// the new scene's objects.
    /// </summary>
    [Fact]
    public void A_scene_change_during_the_run_is_followed_and_persistent_objects_stay()
    {
        var dump = run.Headless("Switching", 6);

        Assert.Equal("Second", dump.GetProperty("scene").GetString());
        Assert.Equal(["Switching", "Second"], dump.GetProperty("scenesLoaded").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal(["SecondRoot", .. ScanObjects, "Music"], dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()));
    }

    /// <summary>
    /// The test wiring reads the file's text as the name of a scene built in code, so "Room" in the
    /// file is enough to start that scene.
    /// </summary>
    [Fact]
    public void A_scene_file_is_started_in()
    {
        var file = run.Write("room.scene", "Room");

        Assert.Equal(0, run.Run("--headless", "--scene-file", file, "--frames", "1", "--dump", run.DumpPath));
        Assert.Equal("Room", run.ReadDump().GetProperty("scene").GetString());
    }

    /// <summary>
    /// Attribute arguments must be constants, so {dir} stands for the harness folder and is
    /// replaced at run time. The success case expects an empty message, which any text contains, so
    /// it checks the code alone. In "Crash" the third update, frame 2 counted from 0, asks for the
    /// scene "Explode", whose lookup throws outside the loop's own catch.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--scene", "Room" }, ExitCodes.Ok, "")]
    [InlineData(new[] { "--headless", "--frames", "0" }, ExitCodes.BadStart, "--frames needs a whole number from 1")]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, ExitCodes.BadStart, "scene \"Nowhere\" does not exist")]
    [InlineData(new[] { "--headless", "--scene-file", "{dir}/missing.json" }, ExitCodes.BadStart, "missing.json\" does not exist")]
    [InlineData(new[] { "--headless", "--scene", "Room", "--input", "{dir}/missing.json" }, ExitCodes.BadStart, "input script")]
    [InlineData(new[] { "--headless", "--scene", "Room", "--dump", "{dir}/no/such/dir/state.json" }, ExitCodes.BadStart, "folder of --dump")]
    [InlineData(new[] { "--headless", "--scene", "Crash", "--frames", "10" }, ExitCodes.Crashed, "escaped the frame loop in frame 2")]
    public void Exit_codes_tell_success_a_bad_start_and_a_crash(string[] args, int expected, string message)
    {
        int code = run.Run(args.Select(a => a.Replace("{dir}", run.Folder)).ToArray());

        Assert.True(expected == code, $"exit {code}: {run.Errors}");
        Assert.Contains(message, run.Errors);
    }

    /// <summary>
    /// Ten frames are asked for, but the dump must stop at frame 2, where the scene lookup threw.
    /// </summary>
    [Fact]
    public void A_crash_still_writes_the_dump_up_to_the_frame_that_failed()
    {
        Assert.Equal(ExitCodes.Crashed, run.Run("--headless", "--scene", "Crash", "--frames", "10", "--dump", run.DumpPath));

        Assert.Contains("scene source failed", run.Errors);
        Assert.Equal(2, run.ReadDump().GetProperty("frame").GetInt32());
    }

    /// <summary>
    /// "tap" is not accepted as a pointer action. The message names the event by its index from 0,
    /// and the missing dump shows that the run ended before its end state was written.
    /// </summary>
    [Fact]
    public void A_bad_script_stops_the_run_before_it_starts()
    {
        var script = run.Write("input.json", """[{"frame": 0, "pointer": "tap", "world": [0, 0]}]""");

        Assert.Equal(ExitCodes.BadStart, run.Run("--headless", "--scene", "Room", "--input", script, "--dump", run.DumpPath));
        Assert.Contains("event 0", run.Errors);
        Assert.False(File.Exists(run.DumpPath));
    }
}
