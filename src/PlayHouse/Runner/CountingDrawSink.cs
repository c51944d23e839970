using System.Numerics;
using Engine;
using PlayHouse.Art;

namespace PlayHouse.Runner;

/// <summary>
/// Counts the draw calls the window would make with the scene's pages: consecutive draws from one
/// texture share a call. A sprite on a page draws from that page (a picture cut into pieces from
/// the page of each piece), any other sprite from a texture of its own, flat colours from the
/// current page's white texel (the built-in circle's page after anything else), text from the font.
/// </summary>
public sealed class CountingDrawSink : IDrawSink
{
    private static readonly object Font = new();
    private static readonly object NoTexture = new();
    private readonly List<object> pageKeys = new();
    private AtlasLayout<Sprite>? layout;
    private Sprite? circle;
    private object? batch;
    private readonly HashSet<Sprite> strays = new();

    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }
    /// <summary>Whether an art sprite that is not on the pages was drawn for the first time: the window builds its pages again.</summary>
    public bool HasLateSprites { get; private set; }
    /// <summary>The scene's sprites, when the counter follows a runtime's scenes.</summary>
    public SceneSprites? Scene { get; }

    public CountingDrawSink(SceneSprites? scene = null) => Scene = scene;

    /// <summary>The pages of the scene now loaded, and the circle that flat colours fall back to.</summary>
    public void UsePages(AtlasLayout<Sprite> pages, Sprite? builtinCircle)
    {
        layout = pages;
        circle = builtinCircle;
        HasLateSprites = false;
        while (pageKeys.Count < pages.Pages.Count) pageKeys.Add(new object());
    }

    /// <summary>Pages for sprites that showed after the first ones were laid out, added after them, as the window adds them.</summary>
    public void AddPages(AtlasLayout<Sprite> more)
    {
        if (layout == null)
        {
            UsePages(more, circle);
            return;
        }
        int first = layout.Pages.Count;
        layout.Pages.AddRange(more.Pages);
        foreach (var (sprite, pieces) in more.Pieces)
            layout.Pieces[sprite] = pieces.Select(p => p with { Page = p.Page + first }).ToArray();
        while (pageKeys.Count < layout.Pages.Count) pageKeys.Add(new object());
    }

    /// <summary>Whether the sprite draws from the pages (or already from a texture of its own).</summary>
    public bool IsOnPages(Sprite sprite) => (layout != null && layout.Pieces.ContainsKey(sprite)) || strays.Contains(sprite);

    /// <summary><see cref="IsOnPages"/> made once, so asking every frame allocates nothing.</summary>
    public Func<Sprite, bool> IsOnPagesCheck => isOnPages ??= IsOnPages;
    private Func<Sprite, bool>? isOnPages;

    public void BeginFrame()
    {
        DrawCalls = 0;
        Quads = 0;
        batch = null;
    }

    public void DrawQuad(Sprite sprite, Vector2 uvMin, Vector2 uvMax, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        Quads++;
        if (layout != null && layout.Pieces.TryGetValue(sprite, out var pieces))
            foreach (var piece in pieces) Use(pageKeys[piece.Page]);
        else
        {
            if (sprite.Pixels == null && strays.Add(sprite)) HasLateSprites = true;
            Use(sprite);
        }
    }

    public void DrawSolid(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        if (batch != null && IsPage(batch)) Quads++;
        else DrawCircle(p0, 0, tint);
    }

    public void DrawCircle(Vector2 centre, float radius, Color tint)
    {
        if (circle != null) DrawQuad(circle, Vector2.Zero, Vector2.One, centre, centre, centre, centre, tint);
        else
        {
            Quads++;
            Use(NoTexture);
        }
    }

    public void DrawText(string text, Vector2 position, float height, Color tint) => Use(Font);

    /// <summary>An average glyph of the window's font is a little over half as wide as it is high.</summary>
    public float MeasureText(string text, float height) => text.Length * height * 0.55f;

    private bool IsPage(object key)
    {
        foreach (var k in pageKeys)
            if (ReferenceEquals(k, key)) return true;
        return false;
    }

    private void Use(object key)
    {
        if (ReferenceEquals(batch, key)) return;
        DrawCalls++;
        batch = key;
    }
}
