using Engine;
using Game.Boot;
using Game.Gate;

namespace PlayHouse.Tests.Flow;

/// <summary>The parent gate's puzzles across openings and launches of the real main menu.</summary>
public sealed class GatePuzzleLaunchTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("playhouse-gate-").FullName;

    public void Dispose()
    {
        ProjectSettings.Current = new ProjectSettings();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Starts the menu as the program would with these options and opens its gate four times.</summary>
    private string[] Puzzles(params string[] args)
    {
        var options = LaunchOptions.Parse([.. args, "--scene", "MainMenu", "--data-dir", data]);
        var runtime = GameBoot.Start(options.ToBoot(echoLog: false), Wiring.Create());
        runtime.Step(Runtime.FrameStep);
        var gate = ParentGate.instance!;
        var puzzles = new string[4];
        for (int i = 0; i < puzzles.Length; i++)
        {
            gate.Open("To test", () => { });
            puzzles[i] = ParentGate.Challenge.Spoken;
            gate.Close();
        }
        runtime.Scenes.LoadImmediately("Empty");
        return puzzles;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(false, "--seed", "5")]
    [InlineData(true, "--headless")]
    [InlineData(true, "--headless", "--seed", "5")]
    public void The_window_asks_new_numbers_at_every_opening_and_launch_whatever_the_seed(bool scripted, params string[] args)
    {
        var first = Puzzles(args);
        var second = Puzzles(args);

        if (scripted) Assert.Equal(first, second);
        else
        {
            Assert.NotEqual(first, second);
            // Out of 6561 puzzles, eight openings seldom give two alike; three pairs alike would mean a fault.
            Assert.True(first.Concat(second).Distinct().Count() >= 6, string.Join(" | ", first.Concat(second)));
        }
    }
}
