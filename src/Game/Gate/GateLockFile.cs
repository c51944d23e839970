using System.Text.Json;
using Engine;

namespace Game.Gate;

/// <summary>
/// Keeps the parent gate's lock in the data folder, so closing and restarting the app does not
/// lift it. A missing or unreadable file is no lock; a write that fails keeps the lock for this run
/// (the data folder warns once).
/// </summary>
public static class GateLockFile
{
    public const string FileName = "parent-gate.json";

    private sealed record Stored(int failures, double lockedUntil);

    /// <summary>The puzzle with the lock kept by an earlier run.</summary>
    public static GateChallenge Load(double now)
    {
        var challenge = new GateChallenge();
        var folder = Runtime.Current.Data;
        if (folder.Read(folder.File(FileName)) is not { } bytes) return challenge;
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(bytes);
            if (stored != null) challenge.Restore(stored.failures, stored.lockedUntil, now);
        }
        catch (JsonException e)
        {
            Log.Warning($"The parent gate's lock could not be read: {e.Message}");
        }
        return challenge;
    }

    /// <summary>Written at once, not by the background writer: a restart straight after a wrong answer still finds the lock.</summary>
    public static void Save(GateChallenge challenge)
    {
        var folder = Runtime.Current.Data;
        folder.WriteNow(folder.File(FileName), JsonSerializer.SerializeToUtf8Bytes(new Stored(challenge.Failures, challenge.LockedUntil)));
    }
}
