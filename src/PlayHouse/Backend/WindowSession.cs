using System.Numerics;
using Engine;
using PlayHouse.Art;
using Raylib_cs;
using SkiaSharp;

namespace PlayHouse.Backend;

/// <summary>
/// One run of the game in an open window: each frame pushes input, steps the runtime and draws the
/// logical screen letterboxed into the window. A screenshot run draws into a texture of the
/// logical size instead, so the saved picture does not depend on the window.
/// </summary>
internal sealed unsafe class WindowSession : IDisposable
{
    private const float FixedStep = Runtime.FrameStep;
    private readonly Runtime runtime;
    private readonly WindowOptions options;
    private readonly SpriteTextures textures;
    private readonly RaylibDrawSink sink;
    private readonly WindowInput input = new();
    private readonly RaylibAudio? audio;
    private readonly bool audioStarted;
    private RenderTexture2D? target;
    private readonly SceneSprites sceneSprites;
    private readonly WindowFont font;
    // Frames the window has kept its size: the pages follow a new size once it has settled, not at every step of a drag.
    private const int SettleFrames = 20;
    private int sizeFrames;
    private int lastHeight;

    /// <summary>A session in the open window; <paramref name="font"/>, loaded while the game booted, is the session's from then on.</summary>
    public WindowSession(Runtime runtime, WindowOptions options, WindowFont? font = null)
    {
        this.runtime = runtime;
        this.options = options;
        runtime.MakeCurrent();
        var cache = new RasterCache(options.ArtCacheDirectory ?? RasterCache.DefaultDirectory());
        // Off the start's path: nothing here waits for it.
        Task.Run(() => cache.RemoveStale(DateTime.UtcNow));
        textures = new SpriteTextures(new SpriteArt(runtime.Assets.ArtFolder, cache));
        this.font = font?.For(runtime.Assets.ContentRoot) ?? WindowFont.Load(runtime.Assets.ContentRoot);
        sink = new RaylibDrawSink(textures, runtime.Assets.GetSprite("builtin/circle")!, this.font.Font);
        sceneSprites = new SceneSprites(runtime);

        audioStarted = QuietAudioStart.InitAudioDevice(WindowHost.RaylibLogLevel);
        if (audioStarted)
        {
            audio = new RaylibAudio();
            runtime.Audio.Backend = audio;
        }
        else Log.Warning("No sound device: the game plays silently.");
        runtime.App.Platform ??= new DesktopPlatform();
    }

    public int FramesRun { get; private set; }
    // The frames this run stops after; 0 for none.
    private int frameLimit;
    public int LastFrameDrawCalls { get; private set; }
    internal RaylibDrawSink Sink => sink;

    public int Run()
    {
        frameLimit = options.ScreenshotPath != null ? Math.Max(1, options.Frames) : options.Frames;
        while (!Raylib.WindowShouldClose() && !runtime.App.QuitRequested && options.StopRequested?.Invoke() != true)
        {
            Frame();
            if (frameLimit > 0 && FramesRun >= frameLimit) break;
        }
        options.AfterLoop?.Invoke();
        if (options.ScreenshotPath is { } path) return SaveScreenshot(path) ? 0 : 1;
        return 0;
    }

    /// <summary>One frame: input, step, picture.</summary>
    public void Frame()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), runtime.Screen.Width, runtime.Screen.Height);
        input.Poll(runtime, box);
        FollowFullScreen();
        options.BeforeFrame?.Invoke(FramesRun);
        bool fixedStep = options.FixedStep || options.ScreenshotPath != null;
        int loads = sceneSprites.Loads;
        runtime.Step(fixedStep ? FixedStep : Raylib.GetFrameTime());
        // A scene loaded at the end of this step waits for its own first step (where popups hide)
        // before its pages are laid out and its first picture, so hidden art stays off them; the
        // window shows the last picture meanwhile. A run's last frame is always drawn.
        if (sceneSprites.Loads == loads || FramesRun + 1 == frameLimit)
        {
            FollowWindowSize();
            PreparePages();
            if (options.ScreenshotPath != null) DrawThroughTarget(box);
            else DrawToWindow();
        }
        FramesRun++;
        // Sounds are made once the first picture is up, so the start never waits on them; without a
        // sound device nothing plays them.
        if (FramesRun == 1 && audio != null) runtime.Assets.RenderClipsInBackground();
    }

    /// <summary>
    /// Full screen as a borderless window over the whole display: no change of the display's mode, and
    /// switching back gives the window its size again.
    /// </summary>
    private void FollowFullScreen()
    {
        if (runtime.Screen.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Shows recorded quads from one texture, in the same viewport and blending as a frame.</summary>
    public void DrawRecorded(QuadRecording recording, uint texture)
    {
        BeginWindowFrame(runtime.Cameras.Main);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        recording.Replay(texture);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The art goes onto the pages as finely as the window shows it (<see cref="ArtDensity"/>); a
    /// screenshot, drawn at the logical size, as finely as that. The first pages follow the window
    /// at once, later ones once its size has settled.
    /// </summary>
    private void FollowWindowSize()
    {
        int height = options.ScreenshotPath != null ? runtime.Screen.Height : Raylib.GetRenderHeight();
        // A minimised window reports no size (or less than the least it can have): its pages wait for it to come back.
        if (options.ScreenshotPath == null && (Raylib.IsWindowMinimized() || height < WindowHost.MinHeight)) return;
        sizeFrames = height == lastHeight ? sizeFrames + 1 : 0;
        lastHeight = height;
        var box = Letterbox.Fit(options.ScreenshotPath != null ? runtime.Screen.Width : Raylib.GetRenderWidth(), height, runtime.Screen.Width, runtime.Screen.Height);
        float viewUnits = runtime.Cameras.Main is { OrthographicSize: > 0 } camera ? 2f * camera.OrthographicSize : 10f;
        float wanted = ArtDensity.For(box.Height / viewUnits);
        if (wanted != textures.Density && (!textures.HasPages || sizeFrames >= SettleFrames)) textures.ChangeDensity(wanted);
    }

    /// <summary>
    /// Builds the pages at a scene's first picture, once its first frame has loaded what it shows,
    /// and again when the last frame drew art that was not on them; art that shows for the first
    /// time (a popup opening) joins them before the frame that shows it is drawn.
    /// </summary>
    private void PreparePages()
    {
        if (sceneSprites.Stale || textures.HasLateSprites || textures.NeedsPages) textures.PrepareScene(sceneSprites.Collect());
        else if (sceneSprites.ShownOffPages(OnPages) is { Count: > 0 } shown) textures.AddToScene(shown);
    }

    // A sprite with a handle is on the pages, or drawn from a texture of its own that HasLateSprites reports.
    private static readonly Func<Sprite, bool> OnPages = s => s.BackendHandle != null;

    private RenderTexture2D LoadTarget()
    {
        var rt = Raylib.LoadRenderTexture(runtime.Screen.Width, runtime.Screen.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    /// <summary>The logical screen drawn straight into its letterbox in the window: no target to clear and copy.</summary>
    private void DrawToWindow()
    {
        BeginWindowFrame(runtime.Cameras.Main);
        DrawScene();
        Raylib.EndDrawing();
        LastFrameDrawCalls = sink.DrawCalls;
    }

    /// <summary>Starts the window's frame with the viewport on the letterbox, cleared to the camera's colour.</summary>
    private void BeginWindowFrame(Camera? camera)
    {
        int windowWidth = Raylib.GetRenderWidth(), windowHeight = Raylib.GetRenderHeight();
        var box = Letterbox.Fit(windowWidth, windowHeight, runtime.Screen.Width, runtime.Screen.Height);
        int x = (int)MathF.Round(box.X), y = (int)MathF.Round(box.Y);
        int w = (int)MathF.Round(box.Width), h = (int)MathF.Round(box.Height);
        // GL counts rows from the bottom of the window.
        int glY = windowHeight - y - h;
        Raylib.BeginDrawing();
        bool bars = w < windowWidth || h < windowHeight;
        if (bars)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, glY, w, h);
        }
        Raylib.ClearBackground(Background(camera));
        if (bars) Rlgl.DisableScissorTest();
        Rlgl.Viewport(x, glY, w, h);
        LogicalProjection();
    }

    /// <summary>For the screenshot: the logical screen drawn into a texture of its size, then shown letterboxed.</summary>
    private void DrawThroughTarget(Letterbox box)
    {
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        if (target is not { } rt || rt.Texture.Width != w || rt.Texture.Height != h)
        {
            if (target is { } old) Raylib.UnloadRenderTexture(old);
            rt = LoadTarget();
            target = rt;
        }
        Raylib.BeginTextureMode(rt);
        LogicalProjection();
        Raylib.ClearBackground(Background(runtime.Cameras.Main));
        DrawScene();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The texture's rows run bottom up, as it was drawn with y up.
        Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, w, -h),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        LastFrameDrawCalls = sink.DrawCalls + 1;
    }

    private static Raylib_cs.Color Background(Camera? camera) =>
        RaylibDrawSink.ToRaylib((camera?.BackgroundColor ?? Engine.Color.Black) with { a = 1f });

    /// <summary>Logical pixels with the origin at the lower left, y up.</summary>
    private void LogicalProjection()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, runtime.Screen.Width, 0, runtime.Screen.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The world pass through the main camera, culled to its view, then the screen's UI.</summary>
    private void DrawScene()
    {
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        // Mirrored sprites (turned about y, negative scale) wind the other way and must still show.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        sink.BeginFrame();
        if (runtime.Cameras.Main is { OrthographicSize: > 0 } camera)
        {
            // The game's frame, drawn smaller above a banner's strip when one is kept free.
            var screen = runtime.Screen;
            float ppu = h / (2f * camera.OrthographicSize) * screen.ViewScale;
            var p = camera.Transform.Position;
            var centre = screen.FromView(new Vector2(w * 0.5f, h * 0.5f));
            sink.BeginPass(ppu, new Vector2(centre.X - p.X * ppu, centre.Y - p.Y * ppu));
            runtime.Rendering.DrawWorld(sink, camera.ViewBounds);
        }
        sink.BeginPass(1f, Vector2.Zero);
        runtime.UI.DrawScreen(sink);
        Raylib.EndBlendMode();
    }

    /// <summary>Writes the logical screen (not the letterboxed window) as PNG.</summary>
    private bool SaveScreenshot(string path)
    {
        if (target is not { } rt) return false;
        var image = Raylib.LoadImageFromTexture(rt.Texture);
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
        sceneSprites.Dispose();
        if (runtime.Audio.Backend == audio) runtime.Audio.Backend = null;
        audio?.Dispose();
        if (audioStarted) Raylib.CloseAudioDevice();
        textures.Dispose();
        if (target is { } rt) Raylib.UnloadRenderTexture(rt);
        font.Dispose();
    }
}
