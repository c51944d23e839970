using Engine;
using Game.Gate;

namespace Game.Tests.Gate;

/// <summary>The gate's lock kept in the data folder: a restart of the app does not lift it.</summary>
public sealed class GateLockFileTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("playhouse-gatelock-").FullName;
    private Runtime? runtime;

    public void Dispose()
    {
        runtime?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>A start of the app on the folder, the run before it ended.</summary>
    private GateChallenge Launch(double now)
    {
        runtime?.Dispose();
        runtime = new Runtime(new RuntimeOptions { DataDirectory = data, PersistPreferences = false });
        return GateLockFile.Load(now);
    }

    /// <summary>Two wrong answers at 100 s lock the keys until 110 s (5 s, then 10 s).</summary>
    [Theory]
    [InlineData(105, true)]
    [InlineData(109.9, true)]
    [InlineData(110, false)]
    // A clock set back far: the lock is cut to the longest one, not kept for ever.
    [InlineData(-1_000_000, true)]
    public void The_lock_holds_across_a_restart_until_it_ends(double restartAt, bool locked)
    {
        var gate = Launch(0);
        gate.Renew((_, _) => 3);
        gate.Press(4, 90);
        gate.Press(4, 100);
        GateLockFile.Save(gate);

        var again = Launch(restartAt);

        Assert.Equal(locked, again.IsLocked(restartAt));
        Assert.Equal(2, again.Failures);
        Assert.True(again.LockedUntil <= restartAt + GateChallenge.LongestLock);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"failures\": \"many\"}")]
    [InlineData("[1, 2]")]
    public void A_missing_or_damaged_file_is_no_lock(string? content)
    {
        if (content != null) File.WriteAllText(Path.Combine(data, GateLockFile.FileName), content);

        var gate = Launch(0);

        Assert.False(gate.IsLocked(0));
        Assert.Equal(0, gate.Failures);
    }
}
