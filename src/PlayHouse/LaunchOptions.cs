/*
 * Turns the command line into an immutable record and that record into the boot options of the
 * game. Parse folds the arguments into the record one at a time, each option replacing it with a
 * changed copy, and checks combinations once at the end, so options may come in any order. Bad
 * input leaves as a UsageException. The runners then read the record directly and call ToBoot to
 * start the game, which settles the seed and the gate from the mode.
 */
using PlayHouse.Runner;
using Game.Boot;

namespace PlayHouse;

/// <summary>The command line of the program (see the README, "Headless runner").</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        """
        usage: PlayHouse [--scene NAME | --scene-file PATH] [--data-dir DIR] [--screen WxH] [--seed N]
                         [--input SCRIPT.json] [--screenshot FILE.png --frames N] [--fullscreen] [--ads stand-in]
               PlayHouse --headless [scene options] [--frames N] [--input SCRIPT.json] [--dump STATE.json]
               PlayHouse --bench [--window] [scene options] [--frames N] [--bench-json FILE]
        """;

    public const int DefaultHeadlessFrames = 60;
    public const int DefaultBenchFrames = 600;

    /// <summary>
    /// Window also stands for "no mode chosen yet" while parsing; SetMode relies on this default.
    /// </summary>
    public LaunchMode Mode { get; init; } = LaunchMode.Window;
    public bool Help { get; init; }
    public string? Scene { get; init; }
    public string? SceneFile { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>Null: the mode's default (headless 60, bench 600, window until closed).</summary>
    public int? Frames { get; init; }
    public string? InputScript { get; init; }
    public string? Dump { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Null: the window draws a new seed from the system at each launch; headless runs and the bench take 1.</summary>
    public int? Seed { get; init; }
    public string? Screenshot { get; init; }
    public string? BenchJson { get; init; }
    /// <summary>The bench in a real window instead of headless.</summary>
    public bool BenchWindow { get; init; }
    /// <summary>The window starts full screen.</summary>
    public bool FullScreen { get; init; }
    /// <summary>The local stand-in advert networks show their marked boxes; by default they have nothing to show.</summary>
    public bool StandInAds { get; init; }

    /// <summary>
    /// Window mode without a count would also get 60 here, so code that must tell "not given" from
    /// a number reads Frames itself, as the bench does to choose its steady warm-up.
    /// </summary>
    public int FramesOrDefault => Frames ?? (Mode == LaunchMode.Bench ? DefaultBenchFrames : DefaultHeadlessFrames);

    /// <summary>
    /// The seed of this run: the one given, else a new one in the window (the shared generator is
    /// seeded by the system, and a seed needs no cryptography, whose libraries a start would load),
    /// else 1 (runs repeat).
    /// </summary>
    public int RunSeed() => Seed ?? (Mode == LaunchMode.Window ? Random.Shared.Next(int.MaxValue) : 1);

    /// <summary>
    /// Without a given seed, each call in window mode draws a different one, so two calls on the
    /// same options describe two different runs. A windowed bench keeps the mode Bench and so gets
    /// seed 1 and no gate, like a headless run.
    /// </summary>
    public BootOptions ToBoot(bool echoLog, Engine.IWebClient? web = null, bool holdDataFolder = false) => new()
    {
        HoldDataFolder = holdDataFolder,
        Scene = Scene,
        SceneFile = SceneFile,
        DataDirectory = DataDirectory,
        Seed = RunSeed(),
        // Only the window is played by a real child; scripted runs keep the gate on the seed.
        Gate = Mode == LaunchMode.Window ? SystemGate.Sources : null,
        FullScreen = FullScreen,
        ScreenWidth = ScreenWidth,
        ScreenHeight = ScreenHeight,
        EchoLog = echoLog,
        Web = web,
    };

    /// <summary>
    /// Throws UsageException for an unknown or repeated option, a missing or malformed value, or
    /// options that do not go together. No arguments at all give window mode with the defaults.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Holds option names as typed, not their values, so "--scene a --input a" passes while a
        // second "--scene" is refused.
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name)) throw new UsageException($"{name} is given twice");
            // Takes the argument after the option and moves i onto it, so the loop does not read
            // it as an option next. Only a leading "--" marks a missing value: "--seed -5" gives
            // -5, but "--seed --bench" is an error.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{name} needs a value");
                return args[++i];
            }
            o = name switch
            {
                "--help" or "-h" => o with { Help = true },
                "--headless" => o with { Mode = SetMode(o, LaunchMode.Headless) },
                "--bench" => o with { Mode = SetMode(o, LaunchMode.Bench) },
                "--scene" => o with { Scene = Value() },
                "--scene-file" => o with { SceneFile = Value() },
                "--data-dir" => o with { DataDirectory = Value() },
                "--frames" => o with { Frames = Number(name, Value(), min: 1) },
                "--input" => o with { InputScript = Value() },
                "--dump" => o with { Dump = Value() },
                "--seed" => o with { Seed = Number(name, Value(), min: int.MinValue) },
                "--screen" => WithScreen(o, Value()),
                "--screenshot" => o with { Screenshot = Value() },
                "--bench-json" => o with { BenchJson = Value() },
                "--window" => o with { BenchWindow = true },
                "--fullscreen" => o with { FullScreen = true },
                "--ads" => o with { StandInAds = AdsChoice(Value()) },
                _ => throw new UsageException($"unknown option \"{name}\""),
            };
        }
        // Waits until the whole line is read, since "--dump out.json --headless" names its mode
        // last. It runs for --help too, so help beside a bad combination is still an error.
        Check(o);
        return o;
    }

    private static bool AdsChoice(string text) =>
        text == "stand-in" ? true : throw new UsageException($"--ads takes \"stand-in\", got \"{text}\"");

    /// <summary>
    /// Accepts a mode only while the default stands. With "--headless --bench", the second call
    /// finds Headless already set and throws.
    /// </summary>
    private static LaunchMode SetMode(LaunchOptions o, LaunchMode mode) =>
        o.Mode == LaunchMode.Window ? mode : throw new UsageException("--headless and --bench do not go together");

    private static void Check(LaunchOptions o)
    {
        if (o.Scene != null && o.SceneFile != null) throw new UsageException("--scene and --scene-file do not go together");
        if (o.Mode == LaunchMode.Bench && o.InputScript != null)
            throw new UsageException("--input needs --headless or the window");
        if (o.Mode != LaunchMode.Headless && o.Dump != null)
            throw new UsageException("--dump needs --headless");
        if (o.Mode != LaunchMode.Window && o.Screenshot != null) throw new UsageException("--screenshot is for the window");
        // The window has no default frame count, so the count must be given; other modes were
        // already refused above.
        if (o.Screenshot != null && o.Frames == null) throw new UsageException("--screenshot needs --frames");
        if (o.Mode != LaunchMode.Bench && o.BenchJson != null) throw new UsageException("--bench-json needs --bench");
        if (o.Mode != LaunchMode.Bench && o.BenchWindow) throw new UsageException("--window needs --bench");
        if (o.Mode != LaunchMode.Window && o.FullScreen) throw new UsageException("--fullscreen is for the window");
    }

    /// <summary>
    /// The invariant culture keeps parsing the same on every machine. Spaces, separators, decimals
    /// and values beyond int all fail to parse and end in the same message as a number below min; "
    /// from 1" is added only when that is the limit.
    /// </summary>
    private static int Number(string name, string text, int min) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= min
            ? n
            : throw new UsageException($"{name} needs a whole number{(min == 1 ? " from 1" : "")}, got \"{text}\"");

    private static LaunchOptions WithScreen(LaunchOptions o, string text)
    {
        // "1280x720" splits into 1280 and 720. "1280x720x2" gives three parts and "1280X720" one,
        // so both are refused.
        var parts = text.Split('x');
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // NumberStyles.None admits digits only, so signs and spaces fail; both limits are
        // inclusive.
        if (parts.Length == 2 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, invariant, out int w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, invariant, out int h)
            && w is >= 16 and <= 16384 && h is >= 16 and <= 16384)
            return o with { ScreenWidth = w, ScreenHeight = h };
        throw new UsageException($"--screen needs WIDTHxHEIGHT in pixels (16 to 16384), got \"{text}\"");
    }
}
