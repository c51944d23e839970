/*
 * Checks the bench's own figures and uses them to hold the game to allocating nothing in steady
 * frames. Most tests boot a runtime, hand it to BenchRunner and read the result; the two that
 * carry something by a script step the runtime themselves and read the thread's allocation counter
 * around the steps. The draw call test feeds a CountingDrawSink directly, without a runtime, and
 * the last test goes through the command line and reads the printed and JSON figures.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using PlayHouse.Art;
using PlayHouse.Runner;
using PlayHouse.Tests.Flow;
using Game.Boot;

namespace PlayHouse.Tests.Runner;

[Collection(AloneCollection.Name)]
public class BenchTests : IDisposable
{
    private readonly RunnerHarness run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        using var runtime = GameBoot.Start(new BootOptions { Scene = "Spinning", DataDirectory = Path.Combine(run.Folder, "data") }, TestScenes.Wiring());

        // Of 400 frames the first 100 are warm-up, which leaves the 300 expected below.
        var result = BenchRunner.Measure(runtime, 400, DateTime.UtcNow);

        Assert.Equal(300, result.MeasuredFrames);
        // Shows that the scene really drew, so that zero bytes is not the figure of an empty
        // frame.
        Assert.True(result.DrawCallsPerFrame > 0);
        Assert.Equal(0, result.AllocatedBytesPerFrame);
    }

    /// <summary>
    /// Every scene of the real content, long enough for its slowest repeats to come round in the
    /// measured frames (the start's and the loading scene's hand-overs, the main menu's icon slots, the germs' legs, the clouds' crossings, the
    /// props room's flock every 8 s).
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneDrawCallTests.Scenes), MemberType = typeof(SceneDrawCallTests))]
    public void Every_scene_allocates_nothing_in_its_steady_frames(string scene)
    {
        using var fresh = new FlowRun("[]");
        var runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Bench, Scene = scene, DataDirectory = Path.Combine(run.Folder, "data") }, PlayHouse.Wiring.Create());

        // At 60 frames a second, 4000 frames are about 67 s of play, so a repeat of 8 s (480
        // frames) comes round several times after the warm-up.
        var result = BenchRunner.Measure(runtime, 4000, DateTime.UtcNow);

        Assert.Equal(0, result.AllocatedBytesPerFrame);
    }

    /// <summary>With the switch scan awake, it lists the room's targets every frame: the busiest rooms.</summary>
    [Theory]
    [InlineData("Washroom")]
    [InlineData("GroundFloor")]
    [InlineData("KidsRoom")]
    public void A_room_with_the_scan_awake_allocates_nothing_in_its_steady_frames(string scene)
    {
        using var fresh = new FlowRun("[]");
        var data = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(data);
        // Written before the boot, so that the game finds the scan switched on when it starts.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"ScanningOn":1}""");
        var runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Bench, Scene = scene, DataDirectory = data }, PlayHouse.Wiring.Create());

        var result = BenchRunner.Measure(runtime, 4000, DateTime.UtcNow);

        // Without an awake scan and targets to list, the zero below would prove nothing about
        // scanning.
        Assert.True(Game.Access.Scanner.instance is { Active: true, Targets.Count: > 0 });
        Assert.Equal(0, result.AllocatedBytesPerFrame);
    }

    /// <summary>
    /// Counts frames 215 to 228, fourteen in all, which lie between the lift at 205 and the next
    /// step at 230. If the demo's timing changes, these bounds must move with it.
    /// </summary>
    [Fact]
    public void Carrying_a_child_by_the_scan_allocates_nothing_in_its_frames()
    {
        using var fresh = new FlowRun("[]");
        var runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Headless, Scene = "PlayRoom", DataDirectory = Path.Combine(run.Folder, "data") }, PlayHouse.Wiring.Create());
        // The demo lifts a child from the bar at frame 205 and steps on towards the chair at 230.
        var player = new InputPlayer(InputScript.Load(Demos.DemoRun.ScriptPath("PlayRoom-seat-keys")));
        for (int frame = 0; frame < 215; frame++)
        {
            player.Apply(runtime, frame);
            runtime.Step(Runtime.FrameStep);
        }
        // The child must be in hand before counting starts, and still be there at the end, or the
        // frames counted were not carrying frames.
        Assert.NotNull(Game.Playhouse.ItemMover.selectedItem);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The player is not applied here, so what reading the script may allocate stays out of the
        // count.
        for (int frame = 215; frame < 229; frame++) runtime.Step(Runtime.FrameStep);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(Game.Playhouse.ItemMover.selectedItem);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts frames 150 to 799, which lie inside the demo's hold from 140 to 830; the first ten
    /// frames after the cleaner is taken are left out.
    /// </summary>
    [Fact]
    public void Cleaning_the_bedroom_floor_with_a_finger_allocates_nothing_while_the_cleaner_is_held()
    {
        using var fresh = new FlowRun("[]");
        var runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Headless, Scene = "Bedroom", DataDirectory = Path.Combine(run.Folder, "data") }, PlayHouse.Wiring.Create());
        // The demo takes the cleaner at frame 140, rests it on the six spots in turn and lets go at 830.
        var player = new InputPlayer(InputScript.Load(Demos.DemoRun.ScriptPath("Bedroom-Dust")));
        long allocated = 0;
        for (int frame = 0; frame < 800; frame++)
        {
            player.Apply(runtime, frame);
            // Read after the script is applied, so that only the runtime's own step is counted,
            // though input keeps arriving throughout.
            long before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Step(Runtime.FrameStep);
            if (frame >= 150) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The warm-up has no fixed length here, so the test takes it as total frames less measured
    /// frames and checks only its bounds: more than QuietFrames, at most MostWarmUpFrames.
    /// </summary>
    [Fact]
    public void A_steady_bench_warms_up_until_the_jit_settles_then_measures_the_frames_asked_for()
    {
        var runtime = GameBoot.Start(new BootOptions { Scene = "Spinning", DataDirectory = Path.Combine(run.Folder, "data") }, TestScenes.Wiring());

        var result = BenchRunner.MeasureSteady(runtime, 50, DateTime.UtcNow, TimeSpan.Zero);

        Assert.Equal(50, result.MeasuredFrames);
        // The total has to include the warm-up, since the clock counts each frame stepped.
        Assert.Equal(result.Frames, runtime.Clock.FrameCount);
        Assert.InRange(result.Frames - result.MeasuredFrames, BenchRunner.QuietFrames + 1, BenchRunner.MostWarmUpFrames);
    }

    /// <summary>
    /// The rows fit a warm-up of a quarter of the frames, rounded up: 40 gives 10 and leaves 30, 2
    /// gives 1 and leaves 1, and 1 gives 1 and leaves nothing to measure.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(40, 30)]
    public void The_bench_runs_exactly_the_frames_asked_for_and_measures_after_the_warm_up(int frames, int measured)
    {
        using var runtime = GameBoot.Start(new BootOptions { Scene = "Spinning", DataDirectory = Path.Combine(run.Folder, "data") }, TestScenes.Wiring());

        var result = BenchRunner.Measure(runtime, frames, DateTime.UtcNow);

        Assert.Equal(frames, runtime.Clock.FrameCount);
        Assert.Equal(measured, result.MeasuredFrames);
    }

    /// <summary>
    /// Each row lists things to draw in order, split at spaces, and the calls they should cost. "a
    /// b a" costs 1 because both sprites share a page; "a far a" costs 3 because the page changes
    /// and changes back.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a a a", 1)]
    [InlineData("a b a", 1)]
    [InlineData("a solid circle b", 1)]
    [InlineData("a far a", 3)]
    [InlineData("a text a", 3)]
    [InlineData("own own", 2)]
    [InlineData("a own a", 3)]
    [InlineData("own solid", 2)]
    [InlineData("stray a", 2)]
    public void Draw_calls_break_where_the_texture_changes_between_pages_own_textures_and_the_font(string draws, int expected)
    {
        var circle = new Sprite("builtin/circle", 100, 100);
        var sprites = new Dictionary<string, Sprite>
        {
            ["a"] = new("rooms/a", 10, 10),
            ["b"] = new("kitchen/b", 10, 10),
            // Two of these do not share a page.
            ["big"] = new("rooms/big", 3000, 3000),
            ["big too"] = new("rooms/big too", 3000, 3000),
            // Not laid out: drawn from a texture of its own.
            ["stray"] = new("rooms/stray", 10, 10),
        };
        var laidOut = new[] { circle, sprites["a"], sprites["b"], sprites["big"], sprites["big too"] };
        // "stray" is left out of the plan on purpose, so the sink finds no page for it.
        var layout = AtlasBuilder.Plan(laidOut.Select(s => (s, s.Width, s.Height)).ToList());
        int Page(string name) => layout.Pieces[sprites[name]][0].Page;
        // The two big sprites are on different pages, so at most one can share the page of "a";
        // "far" becomes one that does not, wherever the planner put them.
        sprites["far"] = sprites[Page("big") != Page("a") ? "big" : "big too"];
        Assert.NotEqual(Page("a"), Page("far"));
        var sink = new CountingDrawSink();
        // The circle goes in with the layout, and solids and circles then cost no extra call next
        // to "a" and "b", as the row "a solid circle b" shows.
        sink.UsePages(layout, circle);
        sink.BeginFrame();
        foreach (var d in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var v = Vector2.Zero;
            switch (d)
            {
                case "solid": sink.DrawSolid(v, v, v, v, Color.White); break;
                case "circle": sink.DrawCircle(v, 1, Color.White); break;
                case "text": sink.DrawText("Ad", v, 10, Color.White); break;
                // A new sprite at each draw, so "own own" means two textures and two calls
                // although the names are equal.
                case "own": sink.DrawQuad(Sprite.FromPixels("icon", 1, 1, [0, 0, 0, 255]), v, Vector2.One, v, v, v, v, Color.White); break;
                default: sink.DrawQuad(sprites[d], v, Vector2.One, v, v, v, v, Color.White); break;
            }
        }

        Assert.Equal(expected, sink.DrawCalls);
    }

    [Fact]
    public void Bench_mode_prints_its_figures_and_writes_them_as_json()
    {
        var json = Path.Combine(run.Folder, "bench.json");

        Assert.Equal(0, run.Run("--bench", "--scene", "Spinning", "--frames", "40", "--bench-json", json));

        // Times and bytes are matched by label only, as they vary between machines and runs; the
        // frame split and the draw calls are matched by value.
        foreach (var line in new[] { "scene: Spinning", "frames: 40 (30 measured after 10 warm-up)", "frame time median:", "frame time p99:",
                     "draw calls per frame: 1.0", "allocated bytes per frame:", "time to first frame:" })
            Assert.Contains(line, run.Output);
        var figures = JsonDocument.Parse(File.ReadAllText(json)).RootElement;
        // Compares the names in the order written, so adding, renaming or moving a figure fails
        // here.
        Assert.Equal(["scene", "frames", "measuredFrames", "frameTimeMedianMs", "frameTimeP99Ms", "drawCallsPerFrame",
            "allocatedBytesPerFrame", "timeToFirstFrameMs", "peakResidentMiB"], figures.EnumerateObject().Select(p => p.Name));
        // 20 sprites of two art groups, 2 line segments and their joint: all from the scene's one page.
        Assert.Equal(1.0, figures.GetProperty("drawCallsPerFrame").GetDouble());
    }
}
