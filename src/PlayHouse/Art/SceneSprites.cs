using Engine;

namespace PlayHouse.Art;

/// <summary>
/// The sprites the scene shown packs onto its pages: every art sprite it has drawn or looked up
/// since it loaded (pictures it swaps in later, such as clothes or an open door, included), with
/// the built-in shapes, but not large ones only hidden renderers or UI images show (a mini-game's popup,
/// the surprise book's page, the settings panel) nor the hidden pictures beneath them: they join the
/// pages when they first show (<see cref="ShownOffPages"/>). Sprites made at run time keep
/// textures of their own.
/// </summary>
public sealed class SceneSprites : IDisposable
{
    private readonly Runtime runtime;
    private readonly HashSet<Sprite> sprites = new();
    private readonly HashSet<Sprite> hidden = new();
    private readonly List<SpriteRenderer> renderers = new();
    private readonly List<Image> images = new();
    private readonly List<SpriteRenderer> beneathRenderers = new();
    private readonly List<Image> beneathImages = new();
    private readonly Dictionary<Sprite, int> uses = new(), beneathUses = new();
    // What was left off with each picture, so all of it joins the pages together: one page, not one per button shown.
    private readonly Dictionary<Sprite, List<Sprite>> leftOffWith = new();
    // The scene's UI images, watched for a picture off the pages (a first showing, a swapped picture): the render system does not list images.
    private readonly List<Image> watched = new();
    private readonly List<Sprite> late = new();

    public SceneSprites(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Set when a scene loaded: its pages are laid out before its next picture.</summary>
    public bool Stale { get; private set; } = true;

    /// <summary>Scenes loaded since this was made.</summary>
    public int Loads { get; private set; }

    private void OnSceneLoaded(Scene scene)
    {
        sprites.Clear();
        Stale = true;
        Loads++;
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
        foreach (var image in SceneObject.FindObjectsOfType<Image>())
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
    /// Large pictures that renderers or UI images in hidden objects show and nothing live shows yet,
    /// with the other hidden pictures of what hides them (a popup's icons, the surprise book's places)
    /// that nothing else shows: they are drawn over them and so batch best on the same pages. Other
    /// small ones (a flock's birds, the frame every lobby sticker shares) stay on the first pages: they
    /// cost little there, and on pages of their own they would break the batches where they are drawn
    /// among the scene's art.
    /// </summary>
    private void CollectHidden()
    {
        watched.Clear();
        leftOffWith.Clear();
        uses.Clear();
        foreach (var scene in (ReadOnlySpan<Scene>)[runtime.Scenes.ActiveScene, runtime.Scenes.PersistentScene])
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(renderers, includeInactive: true);
                root.GetComponentsInChildren(images, includeInactive: true);
            }
        foreach (var r in renderers) Count(r.Sprite, uses);
        foreach (var image in images) Count(image.Sprite, uses);
        foreach (var r in renderers)
            if (!r.IsActiveAndEnabled && r.Sprite is { } s && IsLarge(s) && !sprites.Contains(s)) LeaveOffWith(s, Hider(r.SceneObject));
        foreach (var image in images)
        {
            watched.Add(image);
            if (!image.IsActiveAndEnabled && image.Sprite is { } s && IsLarge(s) && !sprites.Contains(s)) LeaveOffWith(s, Hider(image.SceneObject));
        }
        renderers.Clear();
        images.Clear();
    }

    private static void Count(Sprite? s, Dictionary<Sprite, int> counts)
    {
        if (s != null) counts[s] = counts.GetValueOrDefault(s) + 1;
    }

    /// <summary>The nearest object at or above this one that is switched off (a popup, the book's page), else this one.</summary>
    private static SceneObject Hider(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (!t.SceneObject.ActiveSelf) return t.SceneObject;
        return o;
    }

    /// <summary>Leaves off the pages a large picture, and the hidden pictures beneath what hides it that are shown nowhere else.</summary>
    private void LeaveOffWith(Sprite large, SceneObject top)
    {
        var group = new List<Sprite>();
        LeaveOff(large, group);
        beneathUses.Clear();
        top.GetComponentsInChildren(beneathRenderers, includeInactive: true);
        top.GetComponentsInChildren(beneathImages, includeInactive: true);
        foreach (var r in beneathRenderers) Count(r.Sprite, beneathUses);
        foreach (var image in beneathImages) Count(image.Sprite, beneathUses);
        foreach (var r in beneathRenderers)
            if (!r.IsActiveAndEnabled && r.Sprite is { } s && beneathUses[s] == uses[s]) LeaveOff(s, group);
        foreach (var image in beneathImages)
            if (!image.IsActiveAndEnabled && image.Sprite is { } s && beneathUses[s] == uses[s]) LeaveOff(s, group);
        beneathRenderers.Clear();
        beneathImages.Clear();
    }

    private void LeaveOff(Sprite s, List<Sprite> group)
    {
        if (sprites.Contains(s) || !hidden.Add(s)) return;
        group.Add(s);
        leftOffWith[s] = group;
    }

    /// <summary>
    /// Art sprites that live renderers or UI images show and that <paramref name="onPages"/>
    /// says are not on the pages (a popup just opened): the window adds them to the pages before the
    /// frame is drawn. The list is reused; nothing is allocated when there are none.
    /// </summary>
    public List<Sprite> ShownOffPages(Func<Sprite, bool> onPages)
    {
        late.Clear();
        var live = runtime.Rendering.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i] is SpriteRenderer { Sprite: { } s }) AddIfOff(s, onPages);
        for (int i = 0; i < watched.Count; i++)
            if (watched[i] is { IsActiveAndEnabled: true, Sprite: { } s }) AddIfOff(s, onPages);
        if (late.Count > 0)
        {
            sprites.UnionWith(late);
            late.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        }
        return late;
    }

    private void AddIfOff(Sprite s, Func<Sprite, bool> onPages)
    {
        if (!IsArt(s) || onPages(s) || late.Contains(s)) return;
        late.Add(s);
        if (!leftOffWith.TryGetValue(s, out var group)) return;
        foreach (var other in group)
            if (IsArt(other) && !onPages(other) && !late.Contains(other)) late.Add(other);
    }

    private static bool IsArt(Sprite s) => s.Pixels == null && s.Width > 0 && s.Height > 0;

    private const long LargeArea = 256 * 256;

    private static bool IsLarge(Sprite s) => (long)s.Width * s.Height >= LargeArea;

    /// <summary>Where the sprites lie on their pages, the art drawn at <paramref name="density"/> (<see cref="ArtDensity"/>).</summary>
    public static AtlasLayout<Sprite> Layout(IReadOnlyList<Sprite> sprites, float density = 1f) =>
        AtlasBuilder.Plan(sprites.Select(s =>
        {
            var (width, height) = ArtDensity.Size(s, density);
            return (s, width, height);
        }).ToList());

    public void Dispose() => runtime.Scenes.SceneLoaded -= OnSceneLoaded;
}
