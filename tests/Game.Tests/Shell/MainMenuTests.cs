/*
 * Checks what the main menu sets up on its first frame and what its Play, Rate and Privacy buttons
 * lead to. Most tests start through Launch; the first builds its own world so that it can choose
 * the advert readiness and enter the menu with settings already disturbed. Buttons are pressed by
 * calling their methods, and effects are read from the runtime, the ad manager and the static
 * fields of LoadingScene.
 */
using Game.Ads;
using Game.Ads.Networks;
using Game.Shell;

namespace Game.Tests.Shell;

public class MainMenuTests : IDisposable
{
    private readonly MenuScene menu = new();
    private ShellWorld world = null!;

    public void Dispose() => world.Dispose();

    /// <summary>Launches into the menu; its first frame has run.</summary>
    private void Launch()
    {
        world = new ShellWorld(menu: menu.Build);
        world.Frames(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_frame_sets_up_touch_screen_music_and_the_banner_when_the_ads_are_ready(bool adsReady)
    {
        // The menu was entered once already with the banner hidden (the privacy text was open).
        world = new ShellWorld(adsReady);
        // The banner is hidden and multi-touch turned on before entry, so the first frame has to
        // change both. When the adverts are not ready the banner keeps this Hide state.
        world.Manager.HideBanner();
        world.Runtime.Input.MultiTouchEnabled = true;
        world.Scene("MainMenu", menu.Build).Enter("MainMenu");
        world.Frames(1);

        Assert.False(world.Runtime.Input.MultiTouchEnabled);
        Assert.True(world.Runtime.Screen.NeverSleep);
        Assert.False(menu.PrivacyBox.ActiveSelf);
        Assert.True(MainMenu.ExitIsOk);
        var music = world.Player.loopSource!;
        Assert.Same(world.Player.BGSound, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(adsReady, world.Manager.initialized);
        Assert.Equal(adsReady ? BannerStatus.Show : BannerStatus.Hide, world.Manager.statusOfBanner);
    }

    [Fact]
    public void Play_goes_through_the_loading_scene_with_no_advert_on_the_way()
    {
        Launch();
        // Starts from another value so that the check below sees PlayBtn write MainMenu, which is
        // what keeps the interstitial away.
        LoadingScene.StopAdsFromMainScene = "OtherScenes";

        menu.Menu.PlayBtn("0MainScene");
        world.Frames(1);

        // The menu loads only the loading scene; the real target waits in SceneName.
        Assert.Equal(["LoadingScene"], world.Loaded);
        Assert.Equal("0MainScene", LoadingScene.SceneName);
        Assert.Equal("MainMenu", LoadingScene.StopAdsFromMainScene);
    }

    [Fact]
    public void Rate_opens_the_apps_store_page_over_https_behind_the_gate_and_privacy_only_logs()
    {
        Launch();

        menu.Menu.RateBtn();
        menu.Menu.PrivacyBtn();
        world.Frames(1);
        // Neither button may open a page by itself; the rating page comes only after the gate's
        // numbers are tapped.
        Assert.Empty(world.Runtime.App.OpenedUrls);
        menu.PassGate();

        // Assert.Single also shows that PrivacyBtn added no page of its own.
        var url = new Uri(Assert.Single(world.Runtime.App.OpenedUrls));
        Assert.Equal("https", url.Scheme);
        Assert.Equal(AppSettings.Current.storeHost, url.Host);
        Assert.Equal("/store/apps/details", url.AbsolutePath);
        Assert.Equal("?id=" + AppSettings.Current.appId, url.Query);
        Assert.True(world.Runtime.Log.Contains("Privacy Button Press"));
        Assert.Empty(world.Loaded);
    }
}
