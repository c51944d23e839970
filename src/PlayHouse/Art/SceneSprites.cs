using Engine;

namespace PlayHouse.Art;

/// <summary>
/// The sprites the scene shown packs onto its pages: every art sprite it has drawn or looked up
/// since it loaded (pictures it swaps in later, such as clothes or an open door, included), with
/// the built-in shapes, but not large ones only hidden renderers show (a mini-game's popup): they join
/// the pages when they first show (<see cref="ShownOffPages"/>). Sprites made at run time keep
/// textures of their own.
/// </summary>
public sealed class SceneSprites : IDisposable
{
    private readonly Runtime runtime;
    private readonly HashSet<Sprite> sprites = new();
    private readonly HashSet<Sprite> hidden = new();
    private readonly List<SpriteRenderer> renderers = new();
    private readonly List<Sprite> late = new();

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
        var requested = runtime.Assets.TakeRequestedSprites();
        CollectHidden();
        foreach (var s in requested)
            if (!hidden.Contains(s)) sprites.Add(s);
        hidden.Clear();
        foreach (var id in (ReadOnlySpan<string>)["builtin/square", "builtin/circle"])
            if (runtime.Assets.GetSprite(id) is { } builtin) sprites.Add(builtin);
        var list = sprites.Where(IsArt).ToList();
        list.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return list;
    }

    /// <summary>
    /// Large pictures that renderers in hidden objects show and no live renderer shows yet. Small
    /// ones (a flock's birds, a popup's icons) stay on the first pages: they cost little there, and
    /// on pages of their own they would break the room's batches where they are drawn among its art.
    /// </summary>
    private void CollectHidden()
    {
        foreach (var scene in (ReadOnlySpan<Scene>)[runtime.Scenes.ActiveScene, runtime.Scenes.PersistentScene])
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(renderers, includeInactive: true);
                foreach (var r in renderers)
                    if (!r.IsActiveAndEnabled && r.Sprite is { } s && IsLarge(s) && !sprites.Contains(s)) hidden.Add(s);
                renderers.Clear();
            }
    }

    /// <summary>
    /// Art sprites live renderers show that <paramref name="onPages"/> says are not on the pages (a
    /// popup just opened): the window adds them to the pages before the frame is drawn. The list is
    /// reused; nothing is allocated when there are none.
    /// </summary>
    public List<Sprite> ShownOffPages(Func<Sprite, bool> onPages)
    {
        late.Clear();
        var live = runtime.Rendering.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i] is SpriteRenderer { Sprite: { } s } && IsArt(s) && !onPages(s) && !late.Contains(s)) late.Add(s);
        if (late.Count > 0)
        {
            sprites.UnionWith(late);
            late.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        }
        return late;
    }

    private static bool IsArt(Sprite s) => s.Pixels == null && s.Width > 0 && s.Height > 0;

    private const long LargeArea = 256 * 256;

    private static bool IsLarge(Sprite s) => (long)s.Width * s.Height >= LargeArea;

    /// <summary>Where the sprites lie on their pages.</summary>
    public static AtlasLayout<Sprite> Layout(IReadOnlyList<Sprite> sprites) =>
        AtlasBuilder.Plan(sprites.Select(s => (s, s.Width, s.Height)).ToList());

    public void Dispose() => runtime.Scenes.SceneLoaded -= OnSceneLoaded;
}
