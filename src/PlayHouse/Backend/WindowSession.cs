using System.Numerics;
using Engine;
using PlayHouse.Art;
using Raylib_cs;
using SkiaSharp;

namespace PlayHouse.Backend;

/// <summary>
/// One run of the game in an open window: each frame pushes input, steps the runtime, draws the
/// logical screen into a texture of its size and shows that letterboxed in the window.
/// </summary>
internal sealed unsafe class WindowSession : IDisposable
{
    private const float ScreenshotStep = Runtime.FrameStep;
    private const string FontFile = "DejaVuSans.ttf";
    private const int FontRasterSize = 64;
    private readonly Runtime runtime;
    private readonly WindowOptions options;
    private readonly SpriteTextures textures;
    private readonly RaylibDrawSink sink;
    private readonly WindowInput input = new();
    private readonly RaylibAudio? audio;
    private readonly bool audioStarted;
    private RenderTexture2D target;
    private readonly Font? font;

    public WindowSession(Runtime runtime, WindowOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        runtime.MakeCurrent();
        var cache = new RasterCache(options.ArtCacheDirectory ?? RasterCache.DefaultDirectory());
        textures = new SpriteTextures(new SpriteArt(runtime.Assets.ArtFolder, cache));
        font = LoadFont(runtime.Assets.ContentRoot);
        sink = new RaylibDrawSink(textures, runtime.Assets.GetSprite("builtin/circle")!, font);
        target = LoadTarget();

        audioStarted = QuietAudioStart.InitAudioDevice(WindowHost.RaylibLogLevel);
        if (audioStarted)
        {
            audio = new RaylibAudio();
            runtime.Audio.Backend = audio;
        }
        else Log.Warning("No sound device: the game plays silently.");
        runtime.App.Platform ??= new DesktopPlatform();

        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        textures.PrepareScene(runtime);
    }

    public int FramesRun { get; private set; }
    public int LastFrameDrawCalls { get; private set; }

    public int Run()
    {
        bool fixedStep = options.ScreenshotPath != null;
        int frames = options.ScreenshotPath != null ? Math.Max(1, options.Frames) : options.Frames;
        while (!Raylib.WindowShouldClose() && !runtime.App.QuitRequested)
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), runtime.Screen.Width, runtime.Screen.Height);
            input.Poll(runtime, box);
            options.BeforeFrame?.Invoke(FramesRun);
            runtime.Step(fixedStep ? ScreenshotStep : Raylib.GetFrameTime());
            Draw(box);
            FramesRun++;
            if (frames > 0 && FramesRun >= frames) break;
        }
        if (options.ScreenshotPath is { } path) return SaveScreenshot(path) ? 0 : 1;
        return 0;
    }

    /// <summary>The text font of content/fonts, rasterised large and mipmapped so that small text stays smooth.</summary>
    private static Font? LoadFont(string? contentRoot)
    {
        var path = Path.Combine(contentRoot ?? ".", "fonts", FontFile);
        if (!File.Exists(path))
        {
            Log.Warning($"No font at {path}: text is drawn with the built-in one.");
            return null;
        }
        var f = Raylib.LoadFontEx(path, FontRasterSize, null, 0);
        if (f.Texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref f.Texture);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        return f;
    }

    private void OnSceneLoaded(Scene scene) => textures.PrepareScene(runtime);

    private RenderTexture2D LoadTarget()
    {
        var rt = Raylib.LoadRenderTexture(runtime.Screen.Width, runtime.Screen.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    private void Draw(Letterbox box)
    {
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        if (target.Texture.Width != w || target.Texture.Height != h)
        {
            Raylib.UnloadRenderTexture(target);
            target = LoadTarget();
        }
        Raylib.BeginTextureMode(target);
        // Logical pixels with the origin at the lower left, y up.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, 0, h, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored sprites (turned about y, negative scale) wind the other way and must still show.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        sink.BeginFrame();

        var camera = runtime.Cameras.Main;
        var bg = camera?.BackgroundColor ?? Engine.Color.Black;
        Raylib.ClearBackground(RaylibDrawSink.ToRaylib(bg with { a = 1f }));
        if (camera is { OrthographicSize: > 0 })
        {
            // The game's frame, drawn smaller above a banner's strip when one is kept free.
            var screen = runtime.Screen;
            float ppu = h / (2f * camera.OrthographicSize) * screen.ViewScale;
            var p = camera.Transform.Position;
            var centre = screen.FromView(new Vector2(w * 0.5f, h * 0.5f));
            sink.BeginPass(ppu, new Vector2(centre.X - p.X * ppu, centre.Y - p.Y * ppu));
            runtime.Rendering.DrawWorld(sink);
        }
        sink.BeginPass(1f, Vector2.Zero);
        runtime.UI.DrawScreen(sink);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The texture's rows run bottom up, as it was drawn with y up.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        LastFrameDrawCalls = sink.DrawCalls + 1;
    }

    /// <summary>Writes the logical screen (not the letterboxed window) as PNG.</summary>
    private bool SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var pixmap = new SKPixmap(info, (IntPtr)image.Data);
            using var png = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            if (png == null) return false;
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            png.SaveTo(file);
            return true;
        }
        catch (IOException e)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        if (runtime.Audio.Backend == audio) runtime.Audio.Backend = null;
        audio?.Dispose();
        if (audioStarted) Raylib.CloseAudioDevice();
        textures.Dispose();
        Raylib.UnloadRenderTexture(target);
        if (font is { } f) Raylib.UnloadFont(f);
    }
}
