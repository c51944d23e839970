namespace Game.Ads.Networks;

/// <summary>An interstitial, rewarded or app-open advert of the primary network, once loaded.</summary>
public interface IFullScreenAd
{
    string ResponseInfo { get; }
    event Action? Opened;
    event Action? Closed;
    event Action<string>? FailedToShow;
    bool CanShow();
    void Show();
    void Destroy();
}
