using Game.Ads.Networks;

namespace Game.Ads.Local;

/// <summary>A stand-in full-screen advert: a placeholder that the player closes with its close button.</summary>
internal class LocalFullScreenAd(LocalAdSettings settings, string kind) : IRewardedAd, IAppOpenAd
{
    private bool shown;
    private bool destroyed;
    private Action? reward;

    public string ResponseInfo => $"local stand-in {kind}";
    public event Action? Opened;
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action<long, string>? Paid;
    public event Action? Impression;
    // The stand-in shows no advert to click.
    public event Action? Clicked { add { } remove { } }

    public bool CanShow() => !shown && !destroyed;

    public void Show() => Show(() => { });

    public void Show(Action onReward)
    {
        settings.Calls.Add($"{kind}.show");
        if (!CanShow())
        {
            LocalCallbacks.Later(() => FailedToShow?.Invoke("advert already shown"));
            return;
        }
        shown = true;
        reward = onReward;
        Opened?.Invoke();
        Impression?.Invoke();
        Paid?.Invoke(0, "USD");
        if (settings.ShowPlaceholders) PlaceholderAdView.FullScreen(kind, Close);
        else LocalCallbacks.Later(Close);
    }

    /// <summary>The player closed it (tests call this through the stand-in).</summary>
    public void Close()
    {
        reward?.Invoke();
        reward = null;
        Closed?.Invoke();
    }

    public void Destroy() => destroyed = true;
}
