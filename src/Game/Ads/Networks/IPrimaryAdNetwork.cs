namespace Game.Ads.Networks;

/// <summary>What the ad manager calls on the primary advert network.</summary>
public interface IPrimaryAdNetwork
{
    /// <summary>Raise advert events on the main thread.</summary>
    void SetRaiseEventsOnMainThread(bool value);
    void Initialize(Action onComplete);
    IBannerView CreateBanner(string unit, BannerSize size, AdPosition position);
    void LoadInterstitial(string unit, Action<IFullScreenAd?, string?> done);
    void LoadRewarded(string unit, Action<IRewardedAd?, string?> done);
    void LoadAppOpen(string unit, Action<IAppOpenAd?, string?> done);
}
