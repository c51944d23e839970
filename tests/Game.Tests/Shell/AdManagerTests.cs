/*
 * Checks how the ad manager recovers when an interstitial will not show and when a removed banner
 * is wanted again. ShellWorld supplies the manager, the clock and the recorded ad calls; the
 * interstitial test wraps the primary network in one whose interstitials load and then refuse.
 */
using Game.Ads.Networks;
using Game.Shell;

namespace Game.Tests.Shell;

public class AdManagerTests : IDisposable
{
    private readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Interstitials that load but refuse to show (reporting it, or throwing), as a network may.</summary>
    private sealed class RefusingNetwork(IPrimaryAdNetwork inner, bool throws) : IPrimaryAdNetwork
    {
        /// <summary>
        /// Everything but interstitials is passed to the wrapped network, so only their behaviour
        /// changes.
        /// </summary>
        public void SetRaiseEventsOnMainThread(bool value) => inner.SetRaiseEventsOnMainThread(value);
        public void Initialize(Action onComplete) => inner.Initialize(onComplete);
        public IBannerView CreateBanner(string unit, BannerSize size, AdPosition position) => inner.CreateBanner(unit, size, position);
        /// <summary>
        /// Reports success at once, with an ad and no error, so the failure can only come from
        /// Show.
        /// </summary>
        public void LoadInterstitial(string unit, Action<IFullScreenAd?, string?> done) => done(new RefusingAd(throws), null);
        public void LoadRewarded(string unit, Action<IRewardedAd?, string?> done) => inner.LoadRewarded(unit, done);
        public void LoadAppOpen(string unit, Action<IAppOpenAd?, string?> done) => inner.LoadAppOpen(unit, done);
    }

    private sealed class RefusingAd(bool throws) : IFullScreenAd
    {
        public string ResponseInfo => "refusing";
        /// <summary>
        /// Opened and Closed drop their handlers because a refused ad never raises them; the
        /// manager cannot count on either to clean up.
        /// </summary>
        public event Action? Opened { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action<string>? FailedToShow;
        public bool CanShow() => true;
        public void Show()
        {
            // The two ways to fail exclude each other: when it throws, FailedToShow is not raised.
            if (throws) throw new InvalidOperationException("app in background");
            FailedToShow?.Invoke("app in background");
        }
        public void Destroy() { }
    }

    /// <summary>
    /// The expected log differs by route: a reported failure is logged with a prefix, while for an
    /// exception its own message is looked for.
    /// </summary>
    [Theory]
    [InlineData(false, "Interstitial failed with error : app in background")]
    [InlineData(true, "app in background")]
    public void An_interstitial_that_fails_to_show_takes_its_overlay_down(bool throws, string logged)
    {
        // The network has to be replaced before the requests below, or the ads they load would
        // come from the wrapped one.
        AdNetworks.Primary = new RefusingNetwork(AdNetworks.Primary, throws);
        world.Manager.RequestInterstitial1();
        world.Manager.RequestInterstitial2();
        world.Manager.RequestInterstitial3();
        LoadingScene.StopAdsFromMainScene = "OtherScenes";

        world.Manager.ShowInterstitial();
        // The overlay is still up right after the call, so its removal has to happen within the
        // 2.1 seconds that follow.
        Assert.True(world.Manager.AdPanal!.ActiveSelf);
        world.Seconds(2.1f);

        Assert.True(world.Runtime.Log.Contains(logged));
        Assert.False(world.Manager.isAdRunning);
        // The overlay covers the whole screen and takes every tap; left up, nothing could be touched again.
        Assert.False(world.Manager.AdPanal.ActiveSelf);
    }

    [Fact]
    public void A_removed_banner_is_requested_afresh_when_shown_again()
    {
        world.Manager.RemoveBanner();
        world.Manager.ShowBanner();
        world.Frames(2);

        // The whole list is compared, so a missing load, a second load or a show before the load
        // fails the test.
        Assert.Equal([$"banner.load {world.Manager.Primary_Banner} Banner", "banner.show Banner"], world.Ads.Calls);
        Assert.True(world.Manager.bannerView!.IsShowing);
    }
}
