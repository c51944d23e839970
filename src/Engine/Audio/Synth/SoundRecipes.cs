namespace Engine;

/// <summary>
/// Makes sound clips from the JSON recipes in content/sounds (see docs/sound-format.md), so the
/// game ships no recorded audio: mono float samples at 44100 Hz. A recipe that cannot be read
/// logs one error naming the sound and gives no clip.
/// </summary>
public static class SoundRecipes
{
    public const int SampleRate = SoundMixer.SampleRate;

    /// <summary>A clip factory for <see cref="AssetDatabase.ClipFactory"/>: id "pop" reads content/sounds/pop.json.</summary>
    public static Func<string, AudioClip?> CreateFactory(string contentRoot)
    {
        var folder = Path.GetFullPath(Path.Combine(contentRoot, "sounds"));
        var failed = new HashSet<string>(StringComparer.Ordinal);
        return id =>
        {
            if (failed.Contains(id)) return null;
            var clip = Load(folder, id);
            if (clip == null) failed.Add(id);
            return clip;
        };
    }

    /// <summary>The ids of every recipe in the content folder, for building them all at start-up.</summary>
    public static IEnumerable<string> Ids(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "sounds");
        if (!Directory.Exists(folder)) yield break;
        foreach (var f in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return Path.GetRelativePath(folder, f)[..^5].Replace('\\', '/');
    }

    /// <summary>
    /// A clip from recipe text, its samples synthesised when first wanted (see <see cref="AudioClip"/>);
    /// logs the error and returns null when the recipe is bad.
    /// </summary>
    public static AudioClip? FromJson(string id, string json)
    {
        try
        {
            var recipe = RecipeReader.Read(json, StableSeed(id));
            return new AudioClip(id, SoundMixer.SampleCount(recipe), () => SoundMixer.Render(recipe), SampleRate);
        }
        catch (RecipeException e)
        {
            Log.Error($"Sound \"{id}\": {e.Message}");
            return null;
        }
    }

    private static AudioClip? Load(string folder, string id)
    {
        var file = Path.GetFullPath(Path.Combine(folder, id + ".json"));
        if (id.Length == 0 || Path.IsPathRooted(id) || !file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"Sound \"{id}\": not a sound id");
            return null;
        }
        if (!File.Exists(file))
        {
            Log.Error($"Sound \"{id}\": no recipe at {file}");
            return null;
        }
        return FromJson(id, File.ReadAllText(file));
    }

    // The same recipe always sounds the same, whatever the run.
    private static int StableSeed(string id)
    {
        uint h = 2166136261;
        foreach (char c in id) h = (h ^ c) * 16777619;
        return (int)(h & 0x7fffffff);
    }
}
