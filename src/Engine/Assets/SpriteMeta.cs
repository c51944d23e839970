/*
 * Loads a sprite's pivot and borders from the JSON file beside it. Read gives null both when that
 * file is absent and when its JSON does not parse, and logs only the second case.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Optional sidecar of a sprite ("name.svg.json"): pivot (0..1) and slicing borders in pixels.</summary>
internal sealed class SpriteMeta
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public float[]? Pivot { get; init; }
    public float[]? Border { get; init; }

    public static SpriteMeta? Read(string svgFile)
    {
        var path = svgFile + ".json";
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize<SpriteMeta>(File.ReadAllText(path), Options); }
        catch (JsonException e) { Log.Error($"{path}: {e.Message}"); return null; }
    }
}
