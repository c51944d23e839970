/*
 * Runs the real window for two frames with a sound setup that can't open, and checks that the game
 * carries on with a single warning. The test writes an ALSA configuration, RunWindow starts the
 * program with it, on a virtual display if there is none, and returns the printed lines. The class
 * shares the display collection, so its virtual display does not start beside another.
 */
namespace PlayHouse.Tests.Window;

/// <summary>The window, started as its own process, on a machine whose sound device cannot start.</summary>
[Collection(DisplayCollection.Name)]
public sealed class QuietAudioStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-quiet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Without_a_sound_device_the_window_says_so_in_one_line()
    {
        // The system's ALSA setup with a default device that cannot open.
        var alsa = Path.Combine(folder, "alsa.conf");
        // The system's setup is included first, then the default device is replaced by a card
        // number that the machine is not expected to have.
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type hw card 99 }\n");

        var lines = RunWindow(alsa);

        // The filter also catches lines that the sound libraries print themselves, so any such
        // noise beside the game's own warning fails the test.
        Assert.Equal(["[warning] No sound device: the game plays silently."],
                     lines.Where(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("ALSA", StringComparison.Ordinal)
                                      || l.Contains("AUDIO", StringComparison.Ordinal)));
    }

    private List<string> RunWindow(string alsaConfig)
    {
        string[] program = ["dotnet", Path.Combine(AppContext.BaseDirectory, "PlayHouse.dll"),
                            "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "2", "--data-dir", Path.Combine(folder, "data")];
        // With a display the program runs directly; without one, xvfb-run becomes the command and
        // the program its arguments.
        string[] args = WindowEnvironment.HasDisplay ? program : [WindowEnvironment.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24", .. program];
        var environment = new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = alsaConfig, ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache") };
        var (code, output, errors) = ChildProcess.Run(args[0], args[1..], environment);
        Assert.True(code == 0, $"exit code {code}:\n{errors}");
        return [.. (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}
