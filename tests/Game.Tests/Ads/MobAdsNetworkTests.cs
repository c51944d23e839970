using Engine;
using Game.Ads;
using Game.Ads.Local;
using Game.Shell;

namespace Game.Tests.Ads;

public class MobAdsNetworkTests
{
    [Fact]
    public void Launch_gathers_consent_initialises_once_and_opens_the_main_menu_once_after_four_seconds()
    {
        // Consent already given: both launch steps ask to initialise.
        using var f = new AdFixture(s => s.ConsentNeeded = false);
        // 3.9 s stops just short of the four seconds; the further 0.3 s brings the clock to 4.2 s,
        // just past them.
        f.Seconds(3.9f);
        Assert.Equal("Empty", f.Runtime.Scenes.ActiveSceneName);
        f.Seconds(0.3f);
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("MainMenu", LoadingScene.StopAdsFromMainScene);
        Assert.Equal(1, f.Count("primary.initialize"));
        Assert.True(f.Ads.initialized);
        Assert.Same(f.Ads, MobAdsNetwork.instance);
        Assert.False(f.Ads.IsDestroyed);
    }

    [Fact]
    public void Failed_consent_stores_zero_and_still_reaches_the_main_menu()
    {
        using var f = new AdFixture(s => s.ConsentAnswer = LocalConsentAnswer.Error);
        // A non-zero value beforehand proves that the failure writes the zero, since a missing key
        // could read the same.
        Prefs.SetInt("Consent", 5);
        f.Seconds(4.2f);
        Assert.Equal(0, Prefs.GetInt("Consent"));
        Assert.Contains(f.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Failed to gather consent with error: ", StringComparison.Ordinal));
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Without_network_an_interstitial_request_only_hides_the_overlay()
    {
        using var f = new AdFixture();
        f.Frames(5);
        // "OtherScenes" lets interstitials through, so only the missing network can hold this one
        // back.
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        f.Runtime.App.Reachability = Reachability.NotReachable;
        // The overlay is switched on by hand; finding it off later shows that the request itself
        // hid it.
        f.Panel.SetActive(true);
        f.Ads.ShowInterstitial();
        // Longer than the two-second wait before an interstitial, so a count of zero can't just
        // mean too early.
        f.Seconds(2.5f);
        Assert.False(f.Ads.isAdLoad);
        Assert.False(f.Panel.ActiveSelf);
        Assert.Equal(0, f.Count("interstitial.show"));
    }

    [Fact]
    public void From_the_main_menu_no_interstitial_is_shown()
    {
        using var f = new AdFixture();
        f.Frames(5);
        // The network is left reachable here, so this value is what stops the interstitial.
        LoadingScene.StopAdsFromMainScene = "MainMenu";
        f.Ads.ShowInterstitial();
        f.Seconds(2.5f);
        Assert.Equal(0, f.Count("interstitial.show"));
        Assert.False(f.Panel.ActiveSelf);
    }

    [Fact]
    public void A_ready_interstitial_shows_after_two_seconds_and_its_close_blocks_the_next_app_open()
    {
        using var f = new AdFixture(appOpenRequired: true);
        f.Frames(5);
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        f.Ads.ShowInterstitial();
        Assert.True(f.Panel.ActiveSelf);
        // 1.9 s and then 2.1 s in all bracket the two-second wait from both sides.
        f.Seconds(1.9f);
        Assert.Equal(0, f.Count("interstitial.show"));
        f.Seconds(0.2f);
        Assert.Equal(1, f.Count("interstitial.show"));
        f.Frames(2); // the stand-in closes it in the next frame
        Assert.False(f.Panel.ActiveSelf);
        Assert.True(f.Ads.isAdClosed);
        // The first resume after a closed advert uses up isAdClosed: it shows nothing and clears
        // the flag, which frees the next resume to show one.
        f.Runtime.App.SetPaused(true);
        f.Runtime.App.SetPaused(false);
        Assert.Equal(0, f.Count("appopen.show"));
        Assert.False(f.Ads.isAdClosed);
        // The next resume, between rooms, shows the loaded app-open advert.
        f.Runtime.Scenes.LoadImmediately("LoadingScene");
        f.Runtime.App.SetPaused(true);
        f.Runtime.App.SetPaused(false);
        Assert.Equal(1, f.Count("appopen.show"));
    }

    [Theory]
    [InlineData("Kitchen", 0)]
    [InlineData("0MainScene", 0)]
    [InlineData("MainMenu", 0)]
    [InlineData("LoadingScene", 1)]
    public void The_app_open_advert_shows_on_resume_only_between_rooms(string scene, int shown)
    {
        using var f = new AdFixture(appOpenRequired: true);
        // These frames give the app-open advert time to load, so a zero comes from the scene and
        // not from an empty slot.
        f.Frames(5);
        f.Runtime.Scenes.LoadImmediately(scene);

        f.Runtime.App.SetPaused(true);
        f.Runtime.App.SetPaused(false);

        Assert.Equal(shown, f.Count("appopen.show"));
    }

    [Fact]
    public void With_no_primary_interstitial_the_secondary_network_plays_and_hides_the_overlay()
    {
        // Only the primary load fails; the secondary network keeps its default and can step in.
        using var f = new AdFixture(s => s.InterstitialLoad = LocalAdOutcome.Fail);
        f.Frames(5);
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        f.Ads.ShowInterstitial();
        Assert.True(f.Panel.ActiveSelf);
        // The fallback comes after the same two-second wait, with the overlay up meanwhile.
        f.Seconds(2.1f);
        Assert.Equal(1, f.Count("secondary.show Interstitial_Android"));
        f.Frames(2);
        Assert.False(f.Panel.ActiveSelf);
        Assert.True(f.Ads.isAdClosed);
        Assert.False(f.Ads.isAdRunning);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_fails_at_once_and_reloads()
    {
        // Both sources are shut off, as a supported secondary network could otherwise serve the
        // request.
        using var f = new AdFixture(s => { s.RewardedLoad = LocalAdOutcome.Fail; s.SecondarySupported = false; });
        f.Frames(5);
        // Start-up has already tried to load, so the test compares with this count: the failed
        // request must add exactly one.
        int loadsBefore = f.Count("rewarded.load");
        bool failed = false, succeeded = false;
        f.Ads.ShowRewardedAd(() => succeeded = true, () => failed = true);
        // No frame runs between the request and this check, so the failure callback has to come
        // from within the call.
        Assert.True(failed);
        Assert.False(succeeded);
        Assert.Equal(loadsBefore + 1, f.Count("rewarded.load"));
    }

    [Fact]
    public void A_loaded_rewarded_advert_runs_success()
    {
        using var f = new AdFixture();
        f.Frames(5);
        bool succeeded = false;
        f.Ads.ShowRewardedAd(() => succeeded = true, () => { });
        f.Frames(2);
        Assert.True(succeeded);
        Assert.True(f.Ads.isAdClosed);
    }

    [Fact]
    public void Without_consent_gathered_showing_a_banner_asks_nothing_of_the_networks()
    {
        using var f = new AdFixture(s => s.ConsentAnswer = LocalConsentAnswer.Error);
        // Long enough for the whole launch, so initialized is false because consent failed and not
        // because it is still pending.
        f.Seconds(4.2f);
        Assert.False(f.Ads.initialized);

        f.Ads.ShowBanner();
        f.Ads.ShowCustomBanner();
        f.Frames(5);

        Assert.Equal(0, f.Count("banner.load"));
        Assert.Null(f.Ads.bannerView);
    }

    [Fact]
    public void A_resume_while_an_interstitial_is_on_its_way_shows_no_app_open_advert_before_it()
    {
        using var f = new AdFixture(appOpenRequired: true);
        f.Frames(5);
        // The cover goes along with the manager, as in the game.
        f.Panel.Transform.SetParent(f.Ads.Transform);
        // In this scene a resume would normally show the app-open advert, so the zero below is due
        // to the pending interstitial alone.
        f.Runtime.Scenes.LoadImmediately("LoadingScene");
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        f.Ads.ShowInterstitial();
        Assert.True(f.Panel.ActiveSelf);
        // The pause falls 0.5 s into the two-second wait; the 2 s that follow bring it to 2.5 s,
        // when the interstitial must have played.
        f.Seconds(0.5f);

        f.Runtime.App.SetPaused(true);
        f.Runtime.App.SetPaused(false);
        f.Seconds(2f);

        Assert.Equal(0, f.Count("appopen.show"));
        Assert.Equal(1, f.Count("interstitial.show"));
    }

    [Fact]
    public void A_banner_loaded_after_hide_stays_hidden_until_shown()
    {
        using var f = new AdFixture();
        f.Frames(1); // initialisation requested
        // Hide is called before a banner exists, so the manager has to remember the wish and apply
        // it once the banner loads.
        f.Ads.HideBanner();
        f.Frames(5); // banner loads now
        Assert.NotNull(f.Ads.bannerView);
        Assert.False(f.Ads.bannerView!.IsShowing);
        f.Ads.ShowBanner();
        Assert.True(f.Ads.bannerView.IsShowing);
    }

    [Fact]
    public void Offline_nothing_loads_and_a_rewarded_request_fails_at_once()
    {
        using var f = new AdFixture();
        // Set before any frame is stepped, so that no load can start while the network still
        // counts as reachable.
        f.Runtime.App.Reachability = Reachability.NotReachable;
        f.Frames(5);
        Assert.False(f.Ads.isRewardedAdLoaded);
        Assert.Null(f.Ads.interstitial1);
        bool failed = false;
        f.Ads.ShowRewardedAd(() => { }, () => failed = true);
        Assert.True(failed);
    }
}
