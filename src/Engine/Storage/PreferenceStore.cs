using System.Text.Json;

namespace Engine;

/// <summary>
/// Integers by key, kept in prefs.json in the data folder. An absent key reads as 0. Every set
/// is written at once through a temporary file, so a crash never leaves half a file.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> values = new();
    private readonly string? file;

    public PreferenceStore(string? file)
    {
        this.file = file;
        if (file == null || !System.IO.File.Exists(file)) return;
        try
        {
            var loaded = JsonSerializer.Deserialize(System.IO.File.ReadAllText(file), EngineJsonContext.Default.DictionaryStringInt32);
            if (loaded != null) foreach (var kv in loaded) values[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is JsonException or IOException)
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
        if (file == null) return;
        try
        {
            var tmp = file + ".tmp";
            System.IO.File.WriteAllText(tmp, JsonSerializer.Serialize(values, EngineJsonContext.Default.DictionaryStringInt32));
            System.IO.File.Move(tmp, file, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Warning($"Preferences could not be saved: {e.Message}");
        }
    }
}
