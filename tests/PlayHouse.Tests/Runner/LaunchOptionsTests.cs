/*
 * Checks how a command line becomes LaunchOptions: the defaults of each mode, the values read, the
 * seed passed on to the boot settings, and the combinations refused with a UsageException. The
 * tests call the parser directly and start neither a game nor a window.
 */
using PlayHouse.Runner;

namespace PlayHouse.Tests.Runner;

public class LaunchOptionsTests
{
    [Fact]
    public void Defaults_follow_the_mode()
    {
        var window = LaunchOptions.Parse([]);
        var headless = LaunchOptions.Parse(["--headless"]);
        var bench = LaunchOptions.Parse(["--bench"]);

        // Frames stays null when it is not given; FramesOrDefault fills in 60 for headless and 600
        // for bench.
        Assert.Equal((LaunchMode.Window, 1920, 1080, null, null), (window.Mode, window.ScreenWidth, window.ScreenHeight, window.Seed, window.Frames));
        Assert.Equal((LaunchMode.Headless, 60), (headless.Mode, headless.FramesOrDefault));
        Assert.Equal((LaunchMode.Bench, 600), (bench.Mode, bench.FramesOrDefault));
    }

    /// <summary>
    /// The whole object is compared by value, so an option that lands in the wrong property fails
    /// the test, even a property not listed here. The seed -4 shows that a value may begin with a
    /// dash.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(["--headless", "--scene-file", "a.json", "--data-dir", "d", "--frames", "7",
            "--input", "in.json", "--dump", "out.json", "--screen", "1280x720", "--seed", "-4", "--ads", "stand-in"]);

        Assert.Equal(new LaunchOptions
        {
            Mode = LaunchMode.Headless, SceneFile = "a.json", DataDirectory = "d", Frames = 7, InputScript = "in.json",
            Dump = "out.json", ScreenWidth = 1280, ScreenHeight = 720, Seed = -4, StandInAds = true,
        }, o);
        // Parsed alone because --fullscreen is refused together with --headless.
        Assert.True(LaunchOptions.Parse(["--fullscreen"]).FullScreen);
    }

    /// <summary>A child's launches differ (new ambient life, new germ paths); --seed repeats one; scripted runs always repeat.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true, "--seed", "5")]
    [InlineData(true, "--headless")]
    [InlineData(true, "--bench")]
    [InlineData(true, "--headless", "--seed", "5")]
    public void Runs_repeat_unless_a_window_is_started_without_a_seed(bool repeats, params string[] args)
    {
        // The same arguments are parsed three times and the seeds compared. Without a repeat rule
        // at least one of the three must differ.
        var seeds = Enumerable.Range(0, 3).Select(_ => LaunchOptions.Parse(args).ToBoot(echoLog: false).Seed).ToArray();

        Assert.Equal(repeats, seeds.Distinct().Count() == 1);
        // A repeating run uses the given seed, or 1 if it has none: --headless alone gives 1, and
        // with --seed 5 it gives 5.
        if (repeats) Assert.Equal(args.Contains("5") ? 5 : 1, seeds[0]);
    }

    /// <summary>
    /// The expected text comes first because params must be the last parameter. It need only be
    /// part of the message. The case "--scene --headless" shows that an option name is not taken as
    /// another option's value, and "0x1080" that a screen side of zero is refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fast\"", "--fast")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--frames needs a whole number from 1", "--headless", "--frames", "0")]
    [InlineData("--frames needs a whole number from 1", "--headless", "--frames", "ten")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--screen needs WIDTHxHEIGHT", "--screen", "1920")]
    [InlineData("--screen needs WIDTHxHEIGHT", "--screen", "0x1080")]
    [InlineData("--screen needs WIDTHxHEIGHT", "--screen", "-1920x1080")]
    [InlineData("--headless and --bench do not go together", "--headless", "--bench")]
    [InlineData("--scene and --scene-file do not go together", "--scene", "A", "--scene-file", "b.json")]
    [InlineData("--dump needs --headless", "--dump", "x.json")]
    [InlineData("--input needs --headless or the window", "--bench", "--input", "x.json")]
    [InlineData("--screenshot is for the window", "--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot needs --frames", "--screenshot", "x.png")]
    [InlineData("--bench-json needs --bench", "--bench-json", "x.json")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--ads takes \"stand-in\"", "--ads", "real")]
    [InlineData("--fullscreen is for the window", "--headless", "--fullscreen")]
    public void Bad_command_lines_are_refused(string expected, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
        Assert.Contains(expected, e.Message);
    }
}
