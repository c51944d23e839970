/*
 * Follows the loading scene from entry to the load of its target, with game time advanced by hand.
 * The target and the scene the player came from are static fields on LoadingScene, so each test
 * sets what it depends on before entering. The bar takes five seconds; an interstitial may be
 * asked for at 2.5 and then holds back the hand-over until it is closed. Results are read from the
 * list of loaded scenes, the banner states and the recorded advert calls.
 */
using Engine;
using Game.Ads.Networks;
using Game.Shell;

namespace Game.Tests.Shell;

public class LoadingSceneTests : IDisposable
{
    private readonly ShellWorld world = new();
    private Image fill = null!;
    private SceneObject loadingAd = null!, loading = null!;

    /// <summary>
    /// Registers both scenes by name without entering them. Target is empty, since only its being
    /// loaded matters.
    /// </summary>
    public LoadingSceneTests() => world.Scene("LoadingScene", Build).Scene("Target", () => { });

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Starts with the advert object shown, the loading object hidden and the bar empty, the
    /// reverse of what the first frame must produce, so the checks cannot pass by default.
    /// </summary>
    private void Build()
    {
        var canvas = new SceneObject("LoadingCanvas");
        canvas.AddComponent<Canvas>();
        loadingAd = new SceneObject("LoadingAd", canvas.Transform);
        loading = new SceneObject("Loading", canvas.Transform);
        loading.SetActive(false);
        var bar = new SceneObject("Fill", loading.Transform);
        fill = bar.AddComponent<Image>();
        fill.FillAmount = 0;
        new SceneObject("Loader").AddComponent(new LoadingScene { fillingBar = bar, loadingAd = loadingAd, loading = loading });
    }

    [Fact]
    public void The_bar_fills_linearly_in_five_seconds_then_hands_over_to_its_target()
    {
        LoadingScene.SceneName = "Target";
        // Both banners are hidden first, so that the Show states below must come from the loading
        // scene.
        world.Manager.HideBanner();
        world.Manager.HideCustomBanner();

        world.Enter("LoadingScene");
        world.Frames(1);
        Assert.False(loadingAd.ActiveSelf);
        Assert.True(loading.ActiveSelf);
        Assert.Equal(BannerStatus.Show, world.Manager.statusOfBanner);
        Assert.Equal(BannerStatus.Show, world.Manager.statusOfCustomBanner);

        foreach (var at in new[] { 1.25f, 2.5f, 3.75f })
        {
            // Each step adds a quarter of the five seconds, so the bar should read 0.25, 0.5 and
            // 0.75, within 0.01.
            world.Seconds(1.25f);
            Assert.Equal(at / 5f, fill.FillAmount, 0.01f);
        }
        // 3.75 + 1.2 = 4.95 seconds, just short of the end. Skip(1) passes over the entry for
        // LoadingScene itself, so anything left would be an early hand-over.
        world.Seconds(1.2f);
        Assert.Empty(world.Loaded.Skip(1));

        world.Frames(5);
        Assert.Equal(["LoadingScene", "Target"], world.Loaded);
        Assert.Equal("OtherScenes", LoadingScene.StopAdsFromMainScene);
        Assert.Equal(BannerStatus.Hide, world.Manager.statusOfCustomBanner);
        Assert.Equal(BannerStatus.Show, world.Manager.statusOfBanner);
    }

    [Theory]
    [InlineData("MainMenu", false)]
    [InlineData("OtherScenes", true)]
    [InlineData(null, true)]
    public void An_interstitial_is_asked_for_after_two_and_a_half_seconds_unless_coming_from_the_main_menu(string? from, bool asked)
    {
        LoadingScene.SceneName = "Target";
        // Only the value MainMenu holds the advert back; null, where no earlier scene was noted,
        // counts as any other scene.
        LoadingScene.StopAdsFromMainScene = from;
        var panel = world.Manager.AdPanal!;

        world.Enter("LoadingScene");
        world.Seconds(2.45f);
        Assert.False(panel.ActiveSelf);
        // The checks at 2.45 and 2.55 seconds enclose the 2.5 second mark.
        world.Seconds(0.1f);
        Assert.Equal(asked, panel.ActiveSelf);

        // Brings the time to 4.65, past the showing at 4.5; the last 0.5 makes 5.15, past the end
        // of the bar. Here the advert does not stay open, so the target loads on time.
        world.Seconds(2.1f);
        Assert.Equal(asked ? 1 : 0, world.Ads.Calls.Count(c => c == "interstitial.show"));
        world.Seconds(0.5f);
        Assert.Equal("Target", world.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// A full-screen advert belongs between rooms: its cover goes up at 2.5 s, the advert shows over
    /// the loading scene at 4.5 s, and the target loads only once the advert is closed, however late.
    /// </summary>
    [Fact]
    public void The_target_waits_for_the_full_screen_advert_to_be_closed()
    {
        LoadingScene.SceneName = "Target";
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        // Makes the advert stay on screen as a placeholder with a Close button, so the wait for
        // its closing can be seen.
        world.Ads.ShowPlaceholders = true;

        world.Enter("LoadingScene");
        world.Seconds(4.6f);
        Assert.Contains("interstitial.show", world.Ads.Calls);
        var advert = SceneObject.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == "Close" && b.SceneObject.Transform.Parent?.Parent?.Name.StartsWith("PlaceholderAd", StringComparison.Ordinal) == true);

        // 14.6 seconds in all, long past the five of the bar, and still no second scene: time
        // alone must not release the target.
        world.Seconds(10f);
        Assert.Equal(["LoadingScene"], world.Loaded);
        Assert.True(world.Manager.AdPanal!.ActiveSelf);

        advert.OnClick.Invoke();
        world.Frames(3);
        Assert.Equal(["LoadingScene", "Target"], world.Loaded);
        Assert.False(world.Manager.AdPanal.ActiveSelf);
    }

    [Fact]
    public void Started_with_no_target_it_goes_on_to_the_lobby()
    {
        LoadingScene.SceneName = "";

        world.Enter("LoadingScene");
        world.Seconds(5.2f);

        // With no target named, the loader falls back to the lobby and logs no error on the way.
        Assert.Equal(["LoadingScene", "0MainScene"], world.Loaded);
        Assert.DoesNotContain(world.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
