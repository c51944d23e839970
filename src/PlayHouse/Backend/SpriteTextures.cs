using System.Numerics;
using Engine;
using PlayHouse.Art;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// The sprites' textures. When a scene loads, the sprites of the atlas groups it draws are packed
/// into atlas pages and textures of groups it no longer draws are released; a sprite drawn later
/// without a region (run-time pixels, a picture loaded afterwards, one too large for a page) gets
/// a texture of its own on its first draw.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private sealed class GpuTexture(Texture2D texture, string group)
    {
        public readonly Texture2D Texture = texture;
        public readonly string Group = group;
        public readonly List<(Sprite sprite, TextureRegion region)> Regions = new();
    }

    private const string BuiltinGroup = "builtin";
    private readonly SpriteArt art;
    private readonly List<GpuTexture> textures = new();
    private bool cacheWarned;

    public SpriteTextures(SpriteArt art) => this.art = art;

    /// <summary>The region a sprite is drawn from; texture 0 when its picture could not be loaded.</summary>
    public TextureRegion Resolve(Sprite sprite)
    {
        if (sprite.BackendHandle is TextureRegion r && r.Owner == this) return r;
        var image = art.Load(sprite, out var error);
        if (image == null) return Missing(sprite, error);
        var tex = Upload(image.Width, image.Height, image.Rgba, sprite.AtlasGroup);
        return Assign(tex, sprite, new TextureRegion(this, tex.Texture.Id, Vector2.Zero, Vector2.One, null));
    }

    /// <summary>Builds the atlases for what the loaded scene draws and drops the textures it does not.</summary>
    public void PrepareScene(Runtime runtime)
    {
        var drawn = new HashSet<Sprite>();
        CollectDrawn(runtime, drawn);
        var groupsInUse = new HashSet<string> { BuiltinGroup };
        foreach (var s in drawn) groupsInUse.Add(s.AtlasGroup);
        for (int i = textures.Count - 1; i >= 0; i--)
            if (!groupsInUse.Contains(textures[i].Group)) Release(i);

        var pending = new HashSet<Sprite>();
        foreach (var s in runtime.Assets.LoadedSprites)
            if (groupsInUse.Contains(s.AtlasGroup) && NeedsPacking(s)) pending.Add(s);
        foreach (var s in drawn)
            if (NeedsPacking(s)) pending.Add(s);
        Pack(pending.ToList());
    }

    private bool NeedsPacking(Sprite s) =>
        s.Pixels == null && !(s.BackendHandle is TextureRegion r && r.Owner == this);

    private static void CollectDrawn(Runtime runtime, HashSet<Sprite> drawn)
    {
        foreach (var r in runtime.Rendering.Live)
        {
            if (r is SpriteRenderer { Sprite: { } s }) drawn.Add(s);
            else if (r is LineRenderer { Texture: { } t }) drawn.Add(t);
        }
        foreach (var image in SceneObject.FindObjectsOfType<Engine.Image>())
            if (image.Sprite != null) drawn.Add(image.Sprite);
    }

    private void Pack(List<Sprite> sprites)
    {
        var images = new SpriteImage?[sprites.Count];
        var errors = new string?[sprites.Count];
        // Drawing SVGs is the slow part of a first start; the pictures are independent.
        Parallel.For(0, sprites.Count, i => images[i] = art.Load(sprites[i], out errors[i]));

        var byGroup = new Dictionary<string, List<(Sprite, SpriteImage)>>();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (images[i] is not { } img) { Missing(s, errors[i]); continue; }
            if (!AtlasBuilder.Fits(img.Width, img.Height))
            {
                var own = Upload(img.Width, img.Height, img.Rgba, s.AtlasGroup);
                Assign(own, s, new TextureRegion(this, own.Texture.Id, Vector2.Zero, Vector2.One, null));
                continue;
            }
            if (!byGroup.TryGetValue(s.AtlasGroup, out var list)) byGroup[s.AtlasGroup] = list = new();
            list.Add((s, img));
        }
        foreach (var (group, items) in byGroup)
            foreach (var page in AtlasBuilder.Build(items))
            {
                var tex = Upload(page.Width, page.Height, page.Rgba, group);
                var size = new Vector2(page.Width, page.Height);
                var white = new Vector2(page.WhitePoint.x, page.WhitePoint.y) / size;
                foreach (var e in page.Entries)
                    Assign(tex, e.Key, new TextureRegion(this, tex.Texture.Id,
                        new Vector2(e.X, e.Y) / size, new Vector2(e.Width, e.Height) / size, white));
            }
        if (art.CacheFailures > 0 && !cacheWarned)
        {
            cacheWarned = true;
            Log.Warning("Rasterised art could not be cached; the next start draws it again.");
        }
    }

    private TextureRegion Missing(Sprite sprite, string? error)
    {
        Log.Error(error ?? $"Sprite \"{sprite.Id}\" could not be loaded");
        var region = new TextureRegion(this, 0, Vector2.Zero, Vector2.One, null);
        sprite.BackendHandle = region;
        return region;
    }

    private static TextureRegion Assign(GpuTexture tex, Sprite sprite, TextureRegion region)
    {
        tex.Regions.Add((sprite, region));
        sprite.BackendHandle = region;
        return region;
    }

    private GpuTexture Upload(int width, int height, byte[] rgba, string group)
    {
        Texture2D texture;
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var tex = new GpuTexture(texture, group);
        textures.Add(tex);
        return tex;
    }

    private void Release(int index)
    {
        var tex = textures[index];
        // A released sprite is loaded again if it is drawn later.
        foreach (var (sprite, region) in tex.Regions)
            if (ReferenceEquals(sprite.BackendHandle, region)) sprite.BackendHandle = null;
        Raylib.UnloadTexture(tex.Texture);
        textures.RemoveAt(index);
    }

    public void Dispose()
    {
        for (int i = textures.Count - 1; i >= 0; i--) Release(i);
    }
}
