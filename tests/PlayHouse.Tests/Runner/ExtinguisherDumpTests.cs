using System.Globalization;
using System.Text.Json;

namespace PlayHouse.Tests.Runner;

/// <summary>
/// The dump shows whether sound sources and particle systems play, so a loop left running is seen:
/// on the ground floor, a press that begins beside the extinguisher, slides onto it and off again and
/// is lifted beside it leaves the foam and its loop stopped.
/// </summary>
public sealed class ExtinguisherDumpTests : IDisposable
{
    private const string Foam = "FireExtinguisher/Foam";
    private const string FoamSound = "FireExtinguisher/FoamSound";
    private const int OnIt = 60, OffIt = 70, Lifted = 75;

    private readonly RunnerHarness run = new();

    public void Dispose() => run.Dispose();

    private JsonElement PlayUntil(int frames)
    {
        // Three pans take the view to the fireplace; then the press at the extinguisher (x 23.15, y -2.29).
        string pan(int f) => $$"""
            {"frame": {{f}}, "pointer": "down", "screen": [1800, 900]}, {"frame": {{f + 5}}, "pointer": "move", "screen": [100, 900]},
            {"frame": {{f + 6}}, "pointer": "up", "screen": [100, 900]},
            """;
        var script = run.Write("slide-off.json", $$"""
            [{{pan(5)}} {{pan(15)}} {{pan(25)}}
             {"frame": 40, "pointer": "down", "world": [26.5, -2.3]},
             {"frame": 50, "pointer": "move", "world": [23.15, -2.3]},
             {"frame": {{OffIt - 2}}, "pointer": "move", "world": [26.5, -2.3]},
             {"frame": {{Lifted - 1}}, "pointer": "up", "world": [26.5, -2.3]}]
            """);
        int code = run.Run(PlayHouse.Wiring.Create(), "--headless", "--scene", "GroundFloor", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--input", script, "--dump", run.DumpPath);
        Assert.True(code == 0, $"exit {code}: {run.Errors}");
        return run.ReadDump();
    }

    private static bool Playing(JsonElement dump, string path, string list) =>
        RunnerHarness.Object(dump, path).GetProperty(list)[0].GetProperty("isPlaying").GetBoolean();

    [Theory]
    [InlineData(OnIt, true)]
    [InlineData(OffIt, false)]
    [InlineData(Lifted, false)]
    public void The_foam_plays_while_the_finger_is_on_the_extinguisher_and_stops_once_it_slides_off(int frame, bool playing)
    {
        var dump = PlayUntil(frame);
        Assert.Equal(playing, Playing(dump, Foam, "particles"));
        Assert.Equal(playing, Playing(dump, FoamSound, "sounds"));
    }
}
