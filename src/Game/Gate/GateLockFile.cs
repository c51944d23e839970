using System.Text.Json;
using Engine;

namespace Game.Gate;

/// <summary>
/// Keeps the parent gate's lock in the data folder, so closing and restarting the app does not
/// lift it. A missing or unreadable file is no lock; a write that fails keeps the lock for this run.
/// </summary>
public static class GateLockFile
{
    public const string FileName = "parent-gate.json";

    private sealed record Stored(int failures, double lockedUntil);

    /// <summary>The puzzle with the lock kept by an earlier run.</summary>
    public static GateChallenge Load(double now)
    {
        var challenge = new GateChallenge();
        try
        {
            var path = Runtime.Current.Data.File(FileName);
            if (!File.Exists(path)) return challenge;
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path));
            if (stored != null) challenge.Restore(stored.failures, stored.lockedUntil, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The parent gate's lock could not be read: {e.Message}");
        }
        return challenge;
    }

    public static void Save(GateChallenge challenge)
    {
        try
        {
            var path = Runtime.Current.Data.File(FileName);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Stored(challenge.Failures, challenge.LockedUntil)));
            DurableFile.Replace(temporary, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The parent gate's lock could not be kept: {e.Message}");
        }
    }
}
