using System.Collections.Concurrent;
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
    /// <summary>
    /// Pages kept for scenes other than the one shown, with the art at its own size: enough for the
    /// lobby's, which every room returns to and the loading scene shares. Art held more coarsely
    /// (<see cref="Density"/>) is kept within a budget as much smaller as its pages are, so that
    /// the lobby's still fit and the room before does not.
    /// </summary>
    public const long DefaultBudgetBytes = 32L << 20;

    private sealed class SceneAtlas(List<Texture2D> pages, Dictionary<Sprite, SpriteRegions> regions)
    {
        public readonly List<Texture2D> Pages = pages;
        public readonly Dictionary<Sprite, SpriteRegions> Regions = regions;
        public long LastUse;
        public long Bytes => Pages.Sum(p => 4L * p.Width * p.Height);

        /// <summary>Takes in the pages of sprites that showed after these were built.</summary>
        public void Add(SceneAtlas more)
        {
            Pages.AddRange(more.Pages);
            foreach (var (sprite, regions) in more.Regions) Regions[sprite] = regions;
        }
    }

    private readonly SpriteArt art;
    private readonly long budgetBytes;
    private readonly List<SceneAtlas> atlases = new();
    private SceneAtlas? current;
    // Textures of pages just released, for new pages of their size: clearing a new one is much of a page's cost.
    private readonly List<Texture2D> spare = new();
    private readonly List<(Sprite sprite, SpriteRegions regions, Texture2D texture)> own = new();
    private long uses;
    private bool cacheWarned;

    public SpriteTextures(SpriteArt art, long budgetBytes = DefaultBudgetBytes)
    {
        NativeHeap.KeepLargeBlocksApart();
        this.art = art;
        this.budgetBytes = budgetBytes;
    }

    /// <summary>How finely the pages hold the art (<see cref="ArtDensity"/>).</summary>
    public float Density { get; private set; } = 1f;

    /// <summary>Whether the pages went with a change of density: the scene's are built again before its next picture.</summary>
    public bool NeedsPages { get; private set; }

    /// <summary>Whether any pages are up.</summary>
    public bool HasPages => atlases.Count > 0;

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
    /// Puts the scene's sprites on pages: those of an earlier visit that hold them all, or kept
    /// pages that hold most of them with pages for the rest beside them, else new ones, which
    /// replace any pages whose sprites they all hold; pages that go are released before the new
    /// ones are built.
    /// </summary>
    public void PrepareScene(List<Sprite> sprites)
    {
        HasLateSprites = false;
        NeedsPages = false;
        var atlas = atlases.Find(a => sprites.TrueForAll(a.Regions.ContainsKey)) ?? Extended(sprites);
        bool built = atlas == null;
        if (atlas == null)
        {
            // What the new pages replace, and what the budget would drop once they are in, goes
            // first: the pages built are never held beside pages that are going anyway.
            var wanted = sprites.ToHashSet();
            foreach (var covered in atlases.FindAll(a => a.Regions.Keys.All(wanted.Contains)))
            {
                Unload(covered);
                atlases.Remove(covered);
                if (covered == current) current = null;
            }
            Evict(null);
            atlas = Build(sprites);
            atlases.Add(atlas);
        }
        atlas.LastUse = ++uses;
        current = atlas;
        ReleaseOwn();
        foreach (var (sprite, regions) in atlas.Regions) sprite.BackendHandle = regions;
        Evict(atlas);
        ReleaseSpare();
        if (built) ReturnPixelMemory();
    }

    /// <summary>Holds the art at a new density from now on: every page goes, and the scene's are built again (<see cref="NeedsPages"/>).</summary>
    public void ChangeDensity(float density)
    {
        if (density == Density) return;
        Density = density;
        foreach (var atlas in atlases) Unload(atlas);
        atlases.Clear();
        current = null;
        ReleaseSpare();
        NeedsPages = true;
    }

    /// <summary>
    /// Kept pages that already hold most of the scene's pictures (the loading scene shows the
    /// lobby's), with pages for the rest added to them; null when none does.
    /// </summary>
    private SceneAtlas? Extended(List<Sprite> sprites)
    {
        SceneAtlas? best = null;
        long bestHeld = 0, total = 0;
        foreach (var s in sprites) total += Area(s);
        foreach (var a in atlases)
        {
            long held = 0;
            foreach (var s in sprites)
                if (a.Regions.ContainsKey(s)) held += Area(s);
            if (held > bestHeld) (best, bestHeld) = (a, held);
        }
        if (best == null || 2 * bestHeld < total) return null;
        var more = Build(sprites.FindAll(s => !best.Regions.ContainsKey(s)));
        best.Add(more);
        return best;
    }

    private static long Area(Sprite s) => (long)s.Width * s.Height;

    /// <summary>
    /// Puts sprites that showed after the scene's pages were built (a popup's art) on pages of their
    /// own beside them, before the frame that shows them is drawn; the scene keeps them all.
    /// </summary>
    public void AddToScene(List<Sprite> sprites)
    {
        if (current == null)
        {
            PrepareScene(sprites);
            return;
        }
        var more = Build(sprites);
        current.Add(more);
        foreach (var (sprite, regions) in more.Regions) sprite.BackendHandle = regions;
        Evict(current);
        ReleaseSpare();
    }

    private SceneAtlas Build(List<Sprite> sprites)
    {
        var layout = SceneSprites.Layout(sprites, Density);
        var textures = layout.Pages.Select(p => PageTexture(p.Width, p.Height)).ToArray();
        // What no page took goes before the drawing, as the pages that went did before.
        ReleaseSpare();
        var errors = new string?[sprites.Count];
        var drawn = new bool[sprites.Count];
        // Cells are drawn on all cores (drawing SVGs is the slow part of a first start) and uploaded
        // here as they come, so no copy of a whole page is ever held; a few wait at most.
        using var cells = new BlockingCollection<(AtlasPage cell, int page, int x, int y)>(boundedCapacity: 32);
        var drawing = Task.Run(() =>
        {
            try
            {
                for (int page = 0; page < layout.Pages.Count; page++)
                    cells.Add((AtlasBuilder.WhiteCell(), page, layout.Pages[page].WhiteX, layout.Pages[page].WhiteY));
                Parallel.For(0, sprites.Count, i => drawn[i] = Draw(sprites[i], layout.Pieces[sprites[i]], cells, out errors[i]));
            }
            finally
            {
                cells.CompleteAdding();
            }
        });
        foreach (var (cell, page, x, y) in cells.GetConsumingEnumerable())
            using (cell) Raylib.UpdateTextureRec(textures[page], new Rectangle(x, y, cell.Width, cell.Height), (void*)cell.Address);
        drawing.GetAwaiter().GetResult();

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
        return new SceneAtlas(textures.ToList(), regions);
    }

    /// <summary>
    /// Makes the cells of a sprite's pieces: a picture from a file goes straight into its cell, or
    /// row by row into the cells of its pieces (no copy of it on the way); built-in shapes and
    /// run-time pixels are cut from their image.
    /// </summary>
    private bool Draw(Sprite sprite, AtlasPiece[] pieces, BlockingCollection<(AtlasPage, int, int, int)> cells, out string? error)
    {
        if (!SpriteArt.IsFile(sprite, out error))
        {
            if (error != null || art.Load(sprite, out error) is not { } image) return false;
            for (int i = 0; i < pieces.Length; i++) Add(AtlasBuilder.Cell(image, pieces[i]), pieces[i]);
            return true;
        }
        if (pieces.Length == 1)
        {
            var cell = AtlasBuilder.EmptyCell(pieces[0]);
            if (!art.LoadInto(sprite, AtlasBuilder.Inner(cell), out error))
            {
                cell.Dispose();
                return false;
            }
            AtlasBuilder.Pad(cell);
            Add(cell, pieces[0]);
            return true;
        }
        var (width, height) = ArtDensity.Size(sprite, Density);
        var cut = new PieceCells(pieces, width, height);
        bool loaded = art.LoadInto(sprite, cut, out error);
        for (int i = 0; i < pieces.Length; i++)
            if (loaded) Add(cut.Cells[i], pieces[i]);
            else cut.Cells[i].Dispose();
        return loaded;

        void Add(AtlasPage cell, AtlasPiece piece)
        {
            var (x, y) = AtlasBuilder.CellCorner(piece);
            cells.Add((cell, piece.Page, x, y));
        }
    }

    private TextureRegion RegionOf(AtlasPiece p, Sprite s, AtlasLayout<Sprite> layout, Texture2D[] textures)
    {
        var page = layout.Pages[p.Page];
        // A reused texture may be taller than its page.
        var size = new Vector2(textures[p.Page].Width, textures[p.Page].Height);
        var (wx, wy) = AtlasBuilder.WhitePoint(page);
        var (width, height) = ArtDensity.Size(s, Density);
        var picture = new Vector2(width, height);
        return new TextureRegion(textures[p.Page].Id, new Vector2(p.X, p.Y) / size, new Vector2(p.Width, p.Height) / size,
            new Vector2(wx, wy) / size, new Vector2(p.SourceX, p.SourceY) / picture, new Vector2(p.SourceX + p.Width, p.SourceY + p.Height) / picture);
    }

    /// <summary>Drops the least recently shown scenes' pages until those other than the current one fit the budget.</summary>
    private void Evict(SceneAtlas? shown)
    {
        long kept = atlases.Where(a => a != shown).Sum(a => a.Bytes);
        long budget = (long)(budgetBytes * Density * Density);
        while (kept > budget)
        {
            var oldest = atlases.Where(a => a != shown).MinBy(a => a.LastUse)!;
            kept -= oldest.Bytes;
            Unload(oldest);
            atlases.Remove(oldest);
            if (oldest == current) current = null;
        }
    }

    /// <summary>A sprite of unloaded pages is loaded again if it is drawn later; the pages' textures wait for new pages of their size.</summary>
    private void Unload(SceneAtlas atlas)
    {
        foreach (var (sprite, regions) in atlas.Regions)
            if (ReferenceEquals(sprite.BackendHandle, regions)) sprite.BackendHandle = null;
        spare.AddRange(atlas.Pages);
    }

    /// <summary>A released texture as wide and a little taller (at most a quarter) for a new page, else a new one.</summary>
    private Texture2D PageTexture(int width, int height)
    {
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            var t = spare[i];
            if (t.Width == width && t.Height >= height && t.Height <= height + height / 4 && (best < 0 || t.Height < spare[best].Height)) best = i;
        }
        if (best < 0) return EmptyTexture(width, height);
        var texture = spare[best];
        spare.RemoveAt(best);
        return texture;
    }

    /// <summary>Released textures no new page took.</summary>
    private void ReleaseSpare()
    {
        foreach (var t in spare) Raylib.UnloadTexture(t);
        spare.Clear();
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

    /// <summary>A page's texture; its cells are uploaded into it one by one.</summary>
    private static Texture2D EmptyTexture(int width, int height) => Upload(width, height, (void*)null);

    private static Texture2D Upload(int width, int height, void* rgba)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D { Id = Rlgl.LoadTexture(rgba, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Own textures go with the pages they waited for; one still drawn is loaded again (run-time pixels) or is on the pages now.</summary>
    private void ReleaseOwn()
    {
        foreach (var (sprite, regions, texture) in own)
        {
            if (ReferenceEquals(sprite.BackendHandle, regions)) sprite.BackendHandle = null;
            Raylib.UnloadTexture(texture);
        }
        own.Clear();
    }

    public void Dispose()
    {
        ReleaseOwn();
        foreach (var atlas in atlases) Unload(atlas);
        atlases.Clear();
        current = null;
        ReleaseSpare();
    }
}
