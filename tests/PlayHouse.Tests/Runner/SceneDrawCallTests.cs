/*
 * Boots each scene file of the content folder in bench mode with its own data folder, steps it 120
 * frames and draws every frame into a counting sink. The highest count of the run decides, so one
 * expensive frame is enough to fail a scene.
 */
using PlayHouse.Runner;
using PlayHouse.Tests.Flow;

namespace PlayHouse.Tests.Runner;

/// <summary>Every scene of the real content, counted as the window would draw it from the scene's pages.</summary>
public sealed class SceneDrawCallTests
{
    public const int MostCallsPerFrame = 4;

    /// <summary>
    /// A file scenes/attic.json would become the case "attic", so a new scene is covered without
    /// editing this test.
    /// </summary>
    public static TheoryData<string> Scenes() =>
        new(Directory.GetFiles(Path.Combine(FlowRun.ContentRoot, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order()!);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_frame_of_a_scene_takes_at_most_four_draw_calls(string scene)
    {
        using var fresh = new FlowRun("[]");
        var data = Directory.CreateTempSubdirectory("playhouse-calls-").FullName;
        try
        {
            var runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Bench, Scene = scene, DataDirectory = data }, PlayHouse.Wiring.Create());
            var sink = BenchRunner.SinkFor(runtime);
            int most = 0;
            for (int frame = 0; frame < 120; frame++)
            {
                runtime.Step(HeadlessRunner.FrameStep);
                BenchRunner.Draw(runtime, sink);
                most = Math.Max(most, sink.DrawCalls);
            }
            // The lower bound of 1 fails a scene that draws nothing.
            Assert.InRange(most, 1, MostCallsPerFrame);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
