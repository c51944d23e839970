namespace Engine;

/// <summary>
/// Reads animation clips from JSON files: "content/animations/&lt;id&gt;.json" (format in
/// docs/animation-format.md). A bad file logs one error line naming the file and the fault, and
/// gives no clip; a missing file logs a warning.
/// </summary>
public static class AnimationClipFiles
{
    public const string Folder = "animations";

    /// <summary>The factory for <see cref="AssetDatabase.AnimationFactory"/>: clip id to clip, or null.</summary>
    public static Func<string, AnimationClip?> CreateFactory(string contentRoot, AssetDatabase assets) =>
        id => Load(contentRoot, assets, id);

    public static AnimationClip? Load(string contentRoot, AssetDatabase assets, string id)
    {
        if (!IsSafeId(id))
        {
            Log.Error($"Animation \"{id}\": not a valid clip id");
            return null;
        }
        var file = Path.Combine(contentRoot, Folder, id + ".json");
        if (!File.Exists(file))
        {
            Log.Warning($"Animation \"{id}\": no file {file}");
            return null;
        }
        try
        {
            return AnimationClipJson.Parse(File.ReadAllText(file), DefaultName(id), assets);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Animation file {file}: {e.Message}");
            return null;
        }
    }

    private static bool IsSafeId(string id) =>
        id.Length > 0 && !id.Contains("..") && !Path.IsPathRooted(id) && id.IndexOf('\\') < 0
        && id.IndexOfAny(Path.GetInvalidPathChars()) < 0;

    private static string DefaultName(string id)
    {
        int slash = id.LastIndexOf('/');
        return slash < 0 ? id : id[(slash + 1)..];
    }
}
