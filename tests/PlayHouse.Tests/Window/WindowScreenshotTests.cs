using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using PlayHouse.Backend;
using SkiaSharp;

namespace PlayHouse.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class WindowScreenshotTests
{
    // Set for the copy of a test that runs under xvfb-run, so it never starts another.
    private const string ChildMarker = "PLAYHOUSE_WINDOW_TEST_CHILD";

    [WindowFact]
    public void Screenshot_shows_the_sprites_where_the_camera_puts_them() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        using var picture = RunAndShoot(scene);

        AssertColour(picture, new Vector2(-7.5f, 4.5f), 0.2f, 0.2f, 0.2f);     // background
        AssertColour(picture, new Vector2(-5f, 2.5f), 1f, 0f, 0f);            // red square, upper left
        AssertColour(picture, new Vector2(5f, -2.5f), 0f, 1f, 0f);            // green circle, lower right
        AssertColour(picture, new Vector2(4.1f, -1.6f), 0.2f, 0.2f, 0.2f);    // outside the circle, inside its square
        AssertColour(picture, new Vector2(-5f, -2.5f), 0.6f, 0.6f, 0.6f);     // half white over the background
        AssertColour(picture, new Vector2(0f, 0.9f), 1f, 0f, 1f);             // the SVG's top band is at the top
        AssertColour(picture, new Vector2(0f, -0.5f), 0f, 0f, 1f);
        AssertColour(picture, new Vector2(5f, 2.5f), 1f, 0.92f, 0.016f);      // mirrored yellow square
        AssertColour(picture, new Vector2(0f, -3.5f), 0f, 1f, 1f);            // run-time pixels
        // The scene's one page, the icon's own texture; then the presentation of the screenshot's target.
        Assert.Equal(3, WindowHost.LastFrameDrawCalls);
    });

    [WindowFact]
    public void A_scene_showing_mostly_pictures_on_kept_pages_adds_pages_for_the_rest_to_them_and_released_pages_are_reused() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        var assets = scene.Runtime.Assets;
        Engine.Sprite Get(string id) => assets.GetSprite(id)!;
        WindowHost.InWindow(new WindowOptions(), () =>
        {
            using var textures = new SpriteTextures(new PlayHouse.Art.SpriteArt(assets.ArtFolder, new PlayHouse.Art.RasterCache(Path.Combine(scene.Root, "cache"))));
            uint Page(string id) => textures.Resolve(Get(id)).Pieces[0].TextureId;
            textures.PrepareScene([Get("second/blue"), Get("second/green"), Get("second/red")]);
            long lobby = textures.PageBytes;
            uint lobbyPage = Page("second/red");

            // Two of its three pictures are on the kept pages: they stay, and the new one gets a page beside them.
            textures.PrepareScene([Get("builtin/square"), Get("second/green"), Get("second/red")]);
            Assert.Equal(lobbyPage, Page("second/red"));
            Assert.NotEqual(lobbyPage, Page("builtin/square"));
            long shared = textures.PageBytes;
            Assert.InRange(shared, lobby + 1, 2 * lobby);

            // Back to the first scene, nothing is built; a scene of other pictures gets pages of its own.
            textures.PrepareScene([Get("second/blue"), Get("second/green"), Get("second/red")]);
            Assert.Equal(shared, textures.PageBytes);
            textures.PrepareScene([Get("first/banded box"), Get("second/red")]);
            Assert.NotEqual(lobbyPage, Page("first/banded box"));

            // With nothing kept, a page of the size of one just released gets its texture rather than a new one.
            using var unkept = new SpriteTextures(new PlayHouse.Art.SpriteArt(assets.ArtFolder, new PlayHouse.Art.RasterCache(Path.Combine(scene.Root, "cache"))), budgetBytes: 0);
            unkept.PrepareScene([Get("second/green"), Get("second/red")]);
            uint released = unkept.Resolve(Get("second/red")).Pieces[0].TextureId;
            unkept.PrepareScene([Get("builtin/square"), Get("second/blue")]);
            Assert.Equal(released, unkept.Resolve(Get("second/blue")).Pieces[0].TextureId);
            return 0;
        });
    });

    [WindowFact]
    public void A_scene_loaded_in_the_window_is_drawn_from_one_atlas_built_at_the_load() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        // Loads at the end of the window's first frame.
        scene.Runtime.Scenes.Load("Second");
        using var picture = RunAndShoot(scene);

        Assert.Equal("Second", scene.Runtime.Scenes.ActiveSceneName);
        AssertColour(picture, new Vector2(-4f, 0f), 1f, 0f, 0f);
        AssertColour(picture, new Vector2(0f, 0f), 0f, 1f, 0f);
        AssertColour(picture, new Vector2(4f, 0f), 0f, 0f, 1f);
        AssertColour(picture, new Vector2(-5f, 2.5f), 0.2f, 0.2f, 0.2f);      // the first scene is gone
        // The scene's one page: one call, then the presentation.
        Assert.Equal(2, WindowHost.LastFrameDrawCalls);
    });

    [WindowFact]
    public void A_scene_loaded_in_the_window_gets_its_pages_after_its_own_first_step_so_what_that_hides_is_not_on_them() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        scene.Runtime.Scenes.Load("Third");
        var popup = scene.Runtime.Assets.GetSprite("third/popup")!;
        bool popupOnPages = true;
        int code = WindowHost.Run(scene.Runtime, new WindowOptions
        {
            Frames = 3,
            ArtCacheDirectory = Path.Combine(scene.Root, "cache"),
            AfterLoop = () => popupOnPages = popup.BackendHandle != null,
        });

        Assert.Equal(0, code);
        Assert.Equal("Third", scene.Runtime.Scenes.ActiveSceneName);
        Assert.False(popupOnPages);
    });

    [WindowFact]
    public void A_boot_run_while_the_window_opens_hands_its_settings_to_the_frames() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        var settings = new Engine.ProjectSettings();
        Engine.ProjectSettings? seen = null;

        int code = WindowHost.InWindowWhileBooting(new WindowOptions(), () =>
        {
            Engine.ProjectSettings.Current = settings;
            return scene.Runtime;
        }, (runtime, font) =>
        {
            using var _ = font;
            seen = Engine.ProjectSettings.Current;
            return runtime == scene.Runtime ? 0 : 1;
        });

        Assert.Equal(0, code);
        Assert.Same(settings, seen);
    });

    [WindowFact]
    public void Without_a_screenshot_the_frame_goes_straight_into_the_window_with_no_presentation_call() => InWindow(() =>
    {
        using var scene = new WindowTestScene();

        int code = WindowHost.Run(scene.Runtime, new WindowOptions { Frames = 3, ArtCacheDirectory = Path.Combine(scene.Root, "cache") });

        Assert.Equal(0, code);
        // The scene's one page and the icon's own texture; nothing is copied from a target.
        Assert.Equal(2, WindowHost.LastFrameDrawCalls);
    });

    [WindowFact]
    public void A_window_smaller_than_the_screen_holds_its_art_as_finely_as_it_shows_it_and_a_resized_one_once_its_size_settles() => InWindow(() =>
    {
        using var scene = new WindowTestScene();
        var cache = Path.Combine(scene.Root, "cache");
        // The cache keeps each picture at the size it was drawn onto the pages.
        bool Drawn(string size) => Directory.EnumerateFiles(cache).Any(f => f.Contains("-" + size + "-"));
        bool fineAtFirst = true, fineWhileResizing = true;
        int code = WindowHost.Run(scene.Runtime, new WindowOptions
        {
            Frames = 40,
            ArtCacheDirectory = cache,
            BeforeFrame = frame =>
            {
                if (frame == 3)
                {
                    // 720 rows show 72 pixels a unit: the 200 x 100 box at 0.72.
                    fineAtFirst = Drawn("200x100");
                    Raylib_cs.Raylib.SetWindowSize(1920, 1080);
                }
                if (frame == 10) fineWhileResizing = Drawn("200x100");
            },
        });

        Assert.Equal(0, code);
        Assert.False(fineAtFirst);
        Assert.False(fineWhileResizing);
        Assert.True(Drawn("144x72"));
        Assert.True(Drawn("200x100"));
    });

    private static SKBitmap RunAndShoot(WindowTestScene scene)
    {
        var shot = Path.Combine(scene.Root, "shot.png");
        int code = WindowHost.Run(scene.Runtime, new WindowOptions
        {
            ScreenshotPath = shot,
            Frames = 3,
            ArtCacheDirectory = Path.Combine(scene.Root, "cache"),
        });
        Assert.Equal(0, code);
        var picture = SKBitmap.Decode(shot);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        return picture;
    }

    private static void AssertColour(SKBitmap picture, Vector2 world, float r, float g, float b)
    {
        var (x, y) = WindowTestScene.PictureOf(world);
        var c = picture.GetPixel(x, y);
        const int tolerance = 8;
        Assert.True(Math.Abs(c.Red - r * 255) <= tolerance && Math.Abs(c.Green - g * 255) <= tolerance && Math.Abs(c.Blue - b * 255) <= tolerance,
            $"pixel ({x}, {y}) for world {world} is {c}, expected ({r}, {g}, {b})");
    }

    /// <summary>Runs the test's body where there is a display; elsewhere runs the test again under xvfb-run.</summary>
    private static void InWindow(Action body, [CallerMemberName] string test = "")
    {
        if (WindowEnvironment.HasDisplay) body();
        else RunUnderXvfb(test);
    }

    /// <summary>Runs the calling test again in a child test run that has a virtual display.</summary>
    private static void RunUnderXvfb(string test)
    {
        Assert.Null(Environment.GetEnvironmentVariable(ChildMarker));
        var info = new ProcessStartInfo(WindowEnvironment.XvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", "test", typeof(WindowScreenshotTests).Assembly.Location,
                     "--filter", $"FullyQualifiedName={typeof(WindowScreenshotTests).FullName}.{test}" })
            info.ArgumentList.Add(arg);
        info.Environment[ChildMarker] = "1";
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the window test under xvfb-run did not finish");
        }
        Assert.True(child.ExitCode == 0, $"the window test under xvfb-run failed:\n{output.Result}\n{errors.Result}");
        Assert.Contains("Passed", output.Result);
    }
}
