using System.Numerics;
using System.Runtime;
using Engine;
using PlayHouse.Art;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// The sprites' textures. Before a scene's first picture, the sprites it packs (<see cref="SceneSprites"/>)
/// go onto pages of their own, drawn on all cores and uploaded, and the CPU copies are dropped. The
/// pages of recent scenes are kept within a memory budget, so going back to a room costs nothing. A
/// sprite drawn without a page gets a texture of its own on its first draw: run-time pixels always,
/// a picture loaded after the pages were built until the pages are built again with it
/// (<see cref="HasLateSprites"/>).
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>Pages kept for scenes other than the one shown: enough for the lobby, which every room returns to.</summary>
    public const long DefaultBudgetBytes = 32L << 20;

    private sealed class SceneAtlas(Texture2D[] pages, Dictionary<Sprite, SpriteRegions> regions)
    {
        public readonly Texture2D[] Pages = pages;
        public readonly Dictionary<Sprite, SpriteRegions> Regions = regions;
        public long LastUse;
        public long Bytes => Pages.Sum(p => 4L * p.Width * p.Height);
    }

    private readonly SpriteArt art;
    private readonly long budgetBytes;
    private readonly List<SceneAtlas> atlases = new();
    private readonly List<(Sprite sprite, SpriteRegions regions, Texture2D texture)> own = new();
    private long uses;
    private bool cacheWarned;

    public SpriteTextures(SpriteArt art, long budgetBytes = DefaultBudgetBytes)
    {
        NativeHeap.KeepLargeBlocksApart();
        this.art = art;
        this.budgetBytes = budgetBytes;
    }

    /// <summary>Bytes of the pages held now, the current scene's included.</summary>
    public long PageBytes => atlases.Sum(a => a.Bytes);

    /// <summary>Whether art sprites were drawn from textures of their own since the pages were built: they belong on the pages.</summary>
    public bool HasLateSprites { get; private set; }

    /// <summary>The pieces a sprite is drawn from; a texture of 0 when its picture could not be loaded.</summary>
    public SpriteRegions Resolve(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteRegions r && r.Owner == this) return r;
        var image = art.Load(sprite, out var error);
        if (image == null) return Missing(sprite, error);
        var texture = Upload(image.Width, image.Height, image.Rgba);
        var regions = new SpriteRegions(this, [TextureRegion.Whole(texture.Id)]);
        own.Add((sprite, regions, texture));
        sprite.BackendHandle = regions;
        if (sprite.Pixels == null) HasLateSprites = true;
        return regions;
    }

    /// <summary>
    /// Puts the scene's sprites on pages: those of an earlier visit that hold them all, else new
    /// ones, which replace any pages whose sprites they all hold.
    /// </summary>
    public void PrepareScene(List<Sprite> sprites)
    {
        HasLateSprites = false;
        var atlas = atlases.Find(a => sprites.TrueForAll(a.Regions.ContainsKey));
        bool built = atlas == null;
        if (atlas == null)
        {
            atlas = Build(sprites);
            foreach (var covered in atlases.FindAll(a => a.Regions.Keys.All(atlas.Regions.ContainsKey)))
            {
                Unload(covered);
                atlases.Remove(covered);
            }
            atlases.Add(atlas);
        }
        atlas.LastUse = ++uses;
        ReleaseOwn(atlas);
        foreach (var (sprite, regions) in atlas.Regions) sprite.BackendHandle = regions;
        Evict(atlas);
        if (built) ReturnPixelMemory();
    }

    private SceneAtlas Build(List<Sprite> sprites)
    {
        var layout = SceneSprites.Layout(sprites);
        var pages = AtlasBuilder.CreatePages(layout);
        var errors = new string?[sprites.Count];
        var drawn = new bool[sprites.Count];
        var textures = new Texture2D[pages.Length];
        try
        {
            // Drawing SVGs is the slow part of a first start; each picture has a cell of its own.
            Parallel.For(0, sprites.Count, i => drawn[i] = Draw(sprites[i], layout, pages, out errors[i]));
            for (int i = 0; i < pages.Length; i++) textures[i] = Upload(pages[i].Width, pages[i].Height, (void*)pages[i].Address);
        }
        finally
        {
            foreach (var page in pages) page.Dispose();
        }

        var regions = new Dictionary<Sprite, SpriteRegions>();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            regions[s] = drawn[i] ? new SpriteRegions(this, layout.Pieces[s].Select(p => RegionOf(p, s, layout, textures)).ToArray()) : Missing(s, errors[i]);
        }
        if (art.CacheFailures > 0 && !cacheWarned)
        {
            cacheWarned = true;
            Log.Warning("Rasterised art could not be cached; the next start draws it again.");
        }
        return new SceneAtlas(textures, regions);
    }

    /// <summary>
    /// Puts a sprite's pixels on its page: a whole picture from a file straight into its cell
    /// (no copy of it on the way), anything else through its image.
    /// </summary>
    private bool Draw(Sprite sprite, AtlasLayout<Sprite> layout, AtlasPage[] pages, out string? error)
    {
        var pieces = layout.Pieces[sprite];
        if (pieces.Length == 1 && SpriteArt.IsFile(sprite, out error))
        {
            var page = pages[pieces[0].Page];
            if (!art.LoadInto(sprite, page.Cell(pieces[0]), out error)) return false;
            AtlasBuilder.Pad(page, pieces[0]);
            return true;
        }
        var image = art.Load(sprite, out error);
        if (image == null) return false;
        AtlasBuilder.Draw(pages, layout, sprite, image);
        return true;
    }

    private static TextureRegion RegionOf(AtlasPiece p, Sprite s, AtlasLayout<Sprite> layout, Texture2D[] textures)
    {
        var page = layout.Pages[p.Page];
        var size = new Vector2(page.Width, page.Height);
        var (wx, wy) = AtlasBuilder.WhitePoint(page);
        var picture = new Vector2(s.Width, s.Height);
        return new TextureRegion(textures[p.Page].Id, new Vector2(p.X, p.Y) / size, new Vector2(p.Width, p.Height) / size,
            new Vector2(wx, wy) / size, new Vector2(p.SourceX, p.SourceY) / picture, new Vector2(p.SourceX + p.Width, p.SourceY + p.Height) / picture);
    }

    /// <summary>Drops the least recently shown scenes' pages until the others fit the budget.</summary>
    private void Evict(SceneAtlas current)
    {
        long kept = atlases.Where(a => a != current).Sum(a => a.Bytes);
        while (kept > budgetBytes)
        {
            var oldest = atlases.Where(a => a != current).MinBy(a => a.LastUse)!;
            kept -= oldest.Bytes;
            Unload(oldest);
            atlases.Remove(oldest);
        }
    }

    /// <summary>A sprite of unloaded pages is loaded again if it is drawn later.</summary>
    private static void Unload(SceneAtlas atlas)
    {
        foreach (var (sprite, regions) in atlas.Regions)
            if (ReferenceEquals(sprite.BackendHandle, regions)) sprite.BackendHandle = null;
        foreach (var page in atlas.Pages) Raylib.UnloadTexture(page);
    }

    /// <summary>The pictures that went through images are garbage once on the pages; give their memory back now rather than at some later collection.</summary>
    private static void ReturnPixelMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        NativeHeap.Trim();
    }

    private SpriteRegions Missing(Sprite sprite, string? error)
    {
        Log.Error(error ?? $"Sprite \"{sprite.Id}\" could not be loaded");
        var regions = new SpriteRegions(this, [TextureRegion.Whole(0)]);
        sprite.BackendHandle = regions;
        return regions;
    }

    private static Texture2D Upload(int width, int height, byte[] rgba)
    {
        fixed (byte* p = rgba) return Upload(width, height, p);
    }

    private static Texture2D Upload(int width, int height, void* rgba)
    {
        var image = new Raylib_cs.Image { Data = rgba, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Own textures of sprites that are on the scene's pages now (all of them without a scene).</summary>
    private void ReleaseOwn(SceneAtlas? scene)
    {
        for (int i = own.Count - 1; i >= 0; i--)
        {
            var (sprite, regions, texture) = own[i];
            if (scene != null && !scene.Regions.ContainsKey(sprite)) continue;
            if (ReferenceEquals(sprite.BackendHandle, regions)) sprite.BackendHandle = null;
            Raylib.UnloadTexture(texture);
            own.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        ReleaseOwn(null);
        foreach (var atlas in atlases) Unload(atlas);
        atlases.Clear();
    }
}
