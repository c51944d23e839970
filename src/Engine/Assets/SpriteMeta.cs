using System.Text.Json;

namespace Engine;

/// <summary>Optional sidecar of a sprite ("name.svg.json"): pivot (0..1) and slicing borders in pixels.</summary>
internal sealed class SpriteMeta
{
    public float[]? Pivot { get; init; }
    public float[]? Border { get; init; }

    public static SpriteMeta? Read(string svgFile)
    {
        var path = svgFile + ".json";
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize(File.ReadAllText(path), EngineJsonContext.Default.SpriteMeta); }
        catch (JsonException e) { Log.Error($"{path}: {e.Message}"); return null; }
    }
}
