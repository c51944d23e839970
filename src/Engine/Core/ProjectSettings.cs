using System.Text.Json;

namespace Engine;

/// <summary>
/// Sorting layers (back to front), physics layers and tags, listed once in
/// content/ProjectSettings.json.
/// </summary>
public sealed class ProjectSettings
{
    public List<string> SortingLayers { get; init; } = ["Background", "Default", "Character_Layer", "MiniGame", "Drag_Layer"];
    public List<string> LayerNames { get; init; } = ["Default", "TransparentFX", "Ignore Raycast", "Water", "UI", "InteractableObject"];
    public List<string> Tags { get; init; } = ["Untagged", "MainCamera", "Ground"];
    /// <summary>The app's first scene.</summary>
    public string FirstScene { get; init; } = "Sandbox";

    public static ProjectSettings Current { get; set; } = new();

    public int SortingLayerIndex(string name)
    {
        int i = SortingLayers.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    /// <summary>Index of a physics layer, or -1.</summary>
    public int LayerIndex(string name) => LayerNames.IndexOf(name);

    public string LayerName(int index) => index >= 0 && index < LayerNames.Count ? LayerNames[index] : index.ToString();

    /// <summary>A bit mask of the named layers; unknown names are ignored.</summary>
    public int LayerMask(IEnumerable<string> names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = LayerIndex(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public static ProjectSettings Load(string path)
    {
        var json = File.ReadAllText(path);
        return JsonSerializer.Deserialize<ProjectSettings>(json, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
               ?? new ProjectSettings();
    }
}
