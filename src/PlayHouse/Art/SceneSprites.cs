using Engine;

namespace PlayHouse.Art;

/// <summary>
/// The sprites the scene shown packs onto its pages: every art sprite it has drawn or looked up
/// since it loaded (pictures it swaps in later, such as clothes or an open door, included), with
/// the built-in shapes. Sprites made at run time keep textures of their own.
/// </summary>
public sealed class SceneSprites : IDisposable
{
    private readonly Runtime runtime;
    private readonly HashSet<Sprite> sprites = new();

    public SceneSprites(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Set when a scene loaded: its pages are laid out before its next picture.</summary>
    public bool Stale { get; private set; } = true;

    private void OnSceneLoaded(Scene scene)
    {
        sprites.Clear();
        Stale = true;
    }

    /// <summary>The scene's sprites now, in a fixed order (the same sprites give the same pages).</summary>
    public List<Sprite> Collect()
    {
        Stale = false;
        foreach (var r in runtime.Rendering.Live)
        {
            if (r is SpriteRenderer { Sprite: { } s }) sprites.Add(s);
            else if (r is LineRenderer { Texture: { } t }) sprites.Add(t);
        }
        foreach (var image in SceneObject.FindObjectsOfType<Engine.Image>())
            if (image.Sprite != null) sprites.Add(image.Sprite);
        sprites.UnionWith(runtime.Assets.TakeRequestedSprites());
        foreach (var id in (ReadOnlySpan<string>)["builtin/square", "builtin/circle"])
            if (runtime.Assets.GetSprite(id) is { } builtin) sprites.Add(builtin);
        var list = sprites.Where(s => s.Pixels == null && s.Width > 0 && s.Height > 0).ToList();
        list.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return list;
    }

    /// <summary>Where the sprites lie on their pages.</summary>
    public static AtlasLayout<Sprite> Layout(IReadOnlyList<Sprite> sprites) =>
        AtlasBuilder.Plan(sprites.Select(s => (s, s.Width, s.Height)).ToList());

    public void Dispose() => runtime.Scenes.SceneLoaded -= OnSceneLoaded;
}
