/*
 * Simulates an advert network whose results come from a settings object instead of a server. The
 * three public load methods differ only in the outcome, label and advert type they pass to the
 * private Load, which notes the call in Settings.Calls and hands the result to
 * LocalCallbacks.Later. A caller gets either an advert or an error text, with null for the other.
 */
using Game.Ads.Networks;

namespace Game.Ads.Local;

/// <summary>Stand-in for the primary advert network: loads succeed or fail as the settings say.</summary>
public sealed class LocalPrimaryAdNetwork(LocalAdSettings? settings = null) : IPrimaryAdNetwork
{
    public LocalAdSettings Settings { get; } = settings ?? new LocalAdSettings();
    public int InitializeCount { get; private set; }

    public void SetRaiseEventsOnMainThread(bool value) => Settings.Calls.Add("primary.mainThread");

    public void Initialize(Action onComplete)
    {
        InitializeCount++;
        Settings.Calls.Add("primary.initialize");
        LocalCallbacks.Later(onComplete);
    }

    public IBannerView CreateBanner(string unit, BannerSize size, AdPosition position) => new LocalBanner(Settings, unit, size, position);

    public void LoadInterstitial(string unit, Action<IFullScreenAd?, string?> done) =>
        Load(Settings.InterstitialLoad, "interstitial", unit, ad => done(ad, null), e => done(null, e));

    public void LoadRewarded(string unit, Action<IRewardedAd?, string?> done) =>
        Load(Settings.RewardedLoad, "rewarded", unit, ad => done(ad, null), e => done(null, e));

    public void LoadAppOpen(string unit, Action<IAppOpenAd?, string?> done) =>
        Load(Settings.AppOpenLoad, "appopen", unit, ad => done(ad, null), e => done(null, e));

    private void Load(LocalAdOutcome outcome, string kind, string unit, Action<LocalFullScreenAd> ok, Action<string> fail)
    {
        Settings.Calls.Add($"{kind}.load {unit}");
        // Success needs both the configured outcome and LocalCallbacks.Online. The failure text
        // reads Online again when the callback runs, so a load that was refused offline says "No
        // fill." if the connection is back by then.
        if (outcome == LocalAdOutcome.Succeed && LocalCallbacks.Online) LocalCallbacks.Later(() => ok(new LocalFullScreenAd(Settings, kind)));
        else LocalCallbacks.Later(() => fail(LocalCallbacks.Online ? "No fill." : "No network."));
    }
}
