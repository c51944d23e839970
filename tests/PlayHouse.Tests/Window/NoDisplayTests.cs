/*
 * Starts the built program as a child process with display settings that lead nowhere, and checks
 * that it reports the problem and ends with exit code 2 instead of crashing.
 */
namespace PlayHouse.Tests.Window;

/// <summary>The window, started as its own process, where no display answers.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData(":987")]
    public void Without_a_display_the_window_says_so_and_exits_cleanly(string display)
    {
        string[] args = [Path.Combine(AppContext.BaseDirectory, "PlayHouse.dll"), "--frames", "2", "--data-dir", Path.Combine(folder, "data")];
        // Both display variables are set, because a value from the desktop running the tests could
        // otherwise open a real window. The cache goes to the temporary folder.
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "", ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache") };

        var (code, _, errors) = ChildProcess.Run("dotnet", args, environment);

        Assert.True(code == 2, $"exit code {code}:\n{errors}");
        Assert.Contains("Could not open a window", errors, StringComparison.Ordinal);
    }
}
