using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Sorting layers (back to front), physics layers and tags, listed once in
/// content/ProjectSettings.json.
/// </summary>
public sealed class ProjectSettings
{
    // Settable only for the reader made at build time, which keeps the defaults of what a file leaves
    // out only with setters. Read-only: renderers keep the index of their layer's name until the settings are replaced.
    public IReadOnlyList<string> SortingLayers { get; set; } = ["Background", "Default", "Character_Layer", "MiniGame", "Drag_Layer"];
    public List<string> LayerNames { get; set; } = ["Default", "TransparentFX", "Ignore Raycast", "Water", "UI", "InteractableObject"];
    public List<string> Tags { get; set; } = ["Untagged", "MainCamera", "Ground"];
    /// <summary>The app's first scene.</summary>
    public string FirstScene { get; set; } = "Sandbox";

    // Follows the execution context like the current runtime: each game (or test) reads its own content's settings.
    private static readonly AsyncLocal<ProjectSettings?> current = new();
    private static readonly ProjectSettings Defaults = new();

    public static ProjectSettings Current { get => current.Value ?? Defaults; set => current.Value = value; }

    public int SortingLayerIndex(string name)
    {
        for (int i = 0; i < SortingLayers.Count; i++)
            if (SortingLayers[i] == name) return i;
        return 0;
    }

    /// <summary>Index of a physics layer, or -1.</summary>
    public int LayerIndex(string name) => LayerNames.IndexOf(name);

    public string LayerName(int index) => index >= 0 && index < LayerNames.Count ? LayerNames[index] : index.ToString(CultureInfo.InvariantCulture);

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
        return JsonSerializer.Deserialize(json, EngineJsonContext.Default.ProjectSettings)
               ?? new ProjectSettings();
    }
}
