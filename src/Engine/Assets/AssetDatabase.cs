using System.Numerics;

namespace Engine;

/// <summary>
/// Sprites, sound clips, animation clips and templates by asset id. A sprite's id is its path
/// under content/art without ".svg" ("rooms/kitchen/fridge close"); its name is the last segment.
/// Sprites can also be found by a resource path that ends in their id's last segments.
/// The built-in sprites "builtin/square" and "builtin/circle" are white, 100 x 100 pixels.
/// </summary>
public sealed class AssetDatabase
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> animations = new(StringComparer.Ordinal);

    public string? ContentRoot { get; }
    /// <summary>Makes clips for ids that are not registered (the sound synthesiser).</summary>
    public Func<string, AudioClip?>? ClipFactory { get; set; }
    /// <summary>Makes animation clips for ids that are not registered (the animation file reader).</summary>
    public Func<string, AnimationClip?>? AnimationFactory { get; set; }

    public AssetDatabase(string? contentRoot = null)
    {
        ContentRoot = contentRoot;
        sprites["builtin/square"] = new Sprite("builtin/square", 100, 100);
        sprites["builtin/circle"] = new Sprite("builtin/circle", 100, 100);
    }

    public string ArtFolder => Path.Combine(ContentRoot ?? ".", "art");

    private readonly HashSet<Sprite> requested = new();

    /// <summary>
    /// The sprites looked up since the last call, and the record starts afresh: a backend takes
    /// them after a scene loads to learn which pictures it refers to (including those it swaps in
    /// later), not every picture ever loaded.
    /// </summary>
    public List<Sprite> TakeRequestedSprites()
    {
        var list = requested.ToList();
        requested.Clear();
        return list;
    }

    public void Register(Sprite s) => sprites[s.Id] = s;
    public void Register(AudioClip c) => clips[c.Id] = c;
    public void Register(AnimationClip a) => animations[a.Name] = a;

    /// <summary>The sprite of that id, read from content/art on first use; null when there is none.</summary>
    public Sprite? GetSprite(string id)
    {
        var s = FindSprite(id);
        if (s != null) requested.Add(s);
        return s;
    }

    private Sprite? FindSprite(string id)
    {
        if (sprites.TryGetValue(id, out var s)) return s;
        if (ContentRoot == null || id.Contains("..")) return null;
        var file = Path.Combine(ArtFolder, id + ".svg");
        if (!File.Exists(file)) return null;
        try
        {
            var (w, h) = SvgHeader.ReadFile(file);
            s = new Sprite(id, w, h, 100f, ReadPivot(file)) { Border = ReadBorder(file) };
            sprites[id] = s;
            return s;
        }
        catch (FormatException e)
        {
            Log.Error($"Sprite \"{id}\": {e.Message}");
            return null;
        }
    }

    // Optional sidecar "<name>.svg.json" holding pivot and slicing borders.
    private static Vector2? ReadPivot(string svgFile)
    {
        var meta = SpriteMeta.Read(svgFile);
        return meta?.Pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : null;
    }

    private static Vector4 ReadBorder(string svgFile)
    {
        var meta = SpriteMeta.Read(svgFile);
        return meta?.Border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
    }

    private string[]? artIds;
    private readonly Dictionary<string, string?> resourcePaths = new(StringComparer.Ordinal);

    /// <summary>
    /// Loads a sprite by a resource path ("Basement/washing machine/on"): the id itself, else the
    /// sprite whose id shares the most trailing path segments with it, ignoring case, so that
    /// "Basement/washing machine/on" finds "basement/washing machine/on" and not "playroom/on".
    /// </summary>
    public Sprite? LoadSprite(string resourcePath)
    {
        // A path met before is answered from memory: behaviours load by path every frame.
        if (resourcePaths.TryGetValue(resourcePath, out var known)) return known == null ? null : GetSprite(known);
        var s = GetSprite(resourcePath);
        if (s != null || ContentRoot == null) return s;
        var id = BestTrailingMatch(resourcePath);
        resourcePaths[resourcePath] = id;
        if (id == null) Log.Warning($"No sprite for the resource path \"{resourcePath}\".");
        return id == null ? null : GetSprite(id);
    }

    private string? BestTrailingMatch(string resourcePath)
    {
        artIds ??= Directory.Exists(ArtFolder)
            ? Directory.EnumerateFiles(ArtFolder, "*.svg", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(ArtFolder, f)[..^4].Replace('\\', '/'))
                .Order(StringComparer.Ordinal).ToArray()
            : [];
        var wanted = resourcePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        string? best = null;
        int bestScore = 0;
        foreach (var id in artIds)
        {
            var parts = id.Split('/');
            int score = 0;
            while (score < parts.Length && score < wanted.Length &&
                   string.Equals(parts[^(score + 1)], wanted[^(score + 1)], StringComparison.OrdinalIgnoreCase))
                score++;
            if (score > bestScore) { best = id; bestScore = score; }
        }
        return best;
    }

    public AudioClip? GetClip(string id)
    {
        if (clips.TryGetValue(id, out var c)) return c;
        c = ClipFactory?.Invoke(id);
        if (c == null) return null;
        clips[id] = c;
        if (clipsInBackground) c.BeginRendering();
        return c;
    }

    private bool clipsInBackground;

    /// <summary>
    /// From now on every clip makes its samples on a spare core as soon as it is known, those known
    /// already included; a window calls it after its first picture, so the start never waits on them.
    /// </summary>
    public void RenderClipsInBackground()
    {
        clipsInBackground = true;
        foreach (var c in clips.Values) c.BeginRendering();
    }

    public AnimationClip? GetAnimation(string id)
    {
        if (animations.TryGetValue(id, out var a)) return a;
        a = AnimationFactory?.Invoke(id);
        if (a != null) animations[id] = a;
        return a;
    }
}
