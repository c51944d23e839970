/*
 * Imitates a banner by logging calls to the shared settings and drawing a placeholder strip. Load
 * completes later through LocalCallbacks, and a Show made before that sets IsShowing but draws
 * nothing until Show is called again.
 */
using Game.Ads.Networks;

namespace Game.Ads.Local;

/// <summary>A stand-in banner: a placeholder strip marked as an advert.</summary>
internal sealed class LocalBanner(LocalAdSettings settings, string unit, BannerSize size, AdPosition position) : IBannerView
{
    private Engine.SceneObject? view;
    public event Action? Loaded;
    public bool IsShowing { get; private set; }
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// On a Fail outcome or without a network, Loaded is not raised and IsLoaded stays as it was.
    /// </summary>
    public void Load()
    {
        settings.Calls.Add($"banner.load {unit} {size}");
        if (settings.BannerLoad == LocalAdOutcome.Succeed && LocalCallbacks.Online)
            LocalCallbacks.Later(() => { IsLoaded = true; Loaded?.Invoke(); });
    }

    public void Show()
    {
        IsShowing = true;
        settings.Calls.Add($"banner.show {size}");
        if (settings.ShowPlaceholders && IsLoaded) view ??= PlaceholderAdView.Banner(size, position);
        view?.SetActive(true);
    }

    /// <summary>
    /// Keeps the strip inactive, so the next Show reuses it.
    /// </summary>
    public void Hide()
    {
        IsShowing = false;
        settings.Calls.Add($"banner.hide {size}");
        view?.SetActive(false);
    }

    public void Destroy()
    {
        IsShowing = false;
        if (view != null) Engine.SceneObject.Destroy(view);
        view = null;
    }
}
