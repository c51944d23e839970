using System.Text.Json;

namespace Engine;

/// <summary>
/// Integers by key, kept in prefs.json in the data folder. An absent key reads as 0. Every set
/// hands the whole store to the folder's writer, which replaces the file through a temporary one,
/// so a crash never leaves half a file.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, int> values = new();
    private readonly DataFolder? folder;
    private readonly string? file;

    /// <summary>Kept in <paramref name="folder"/>, or in memory only when it is null.</summary>
    public PreferenceStore(DataFolder? folder)
    {
        this.folder = folder;
        if (folder == null) return;
        file = folder.File(FileName);
        if (folder.Read(file) is not { } bytes) return;
        try
        {
            var loaded = JsonSerializer.Deserialize(bytes, EngineJsonContext.Default.DictionaryStringInt32);
            if (loaded != null) foreach (var kv in loaded) values[kv.Key] = kv.Value;
        }
        catch (JsonException e)
        {
            Log.Warning($"Preferences could not be read ({e.Message}); starting with none.");
        }
    }

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    private void Save()
    {
        if (folder == null || file == null) return;
        var snapshot = new Dictionary<string, int>(values);
        folder.Save(file, () => JsonSerializer.SerializeToUtf8Bytes(snapshot, EngineJsonContext.Default.DictionaryStringInt32));
    }
}
