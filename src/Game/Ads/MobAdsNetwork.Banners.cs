using Engine;
using Game.Ads.Networks;

namespace Game.Ads;

public sealed partial class MobAdsNetwork
{
    /// <summary>The banner's height in UI units (1080 to the screen's height).</summary>
    public const float BannerHeight = 90f;

    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        // Before the networks are set up (consent not gathered) nothing is asked of them; setting up requests the banners.
        if (bannerView != null) bannerView.Show();
        else if (initialized) RequestBanner();
        KeepBannerStripFree();
    }

    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        bannerView?.Hide();
        KeepBannerStripFree();
    }

    /// <summary>
    /// While a banner shows at the bottom, the game is drawn above its strip, so the banner never
    /// covers a control, an item or a character, whatever the scene and wherever the room scrolls.
    /// </summary>
    private void KeepBannerStripFree()
    {
        bool shown = bannerView is { IsShowing: true, IsLoaded: true }
            && _bannerPosition is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;
        Screen.BottomInset = shown ? BannerHeight * Screen.Height / UiSystem.ReferenceHeight : 0;
    }

    public void ShowCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Show;
        if (customBannerView != null) customBannerView.Show();
        else if (initialized) RequestCustomBanner();
    }

    public void HideCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Hide;
        customBannerView?.Hide();
    }

    public void RemoveBanner()
    {
        if (bannerView == null) return;
        try { bannerView.Destroy(); }
        catch (Exception e) { Log.Info(e.Message); }
        // Gone: a later ShowBanner requests a new one instead of showing the destroyed one.
        bannerView = null;
        KeepBannerStripFree();
    }

    private void RequestBanner()
    {
        bannerView?.Destroy();
        var view = Primary.CreateBanner(Primary_Banner, _bannerType == AdSizes.SmartBanner ? BannerSize.SmartBanner : BannerSize.Banner, _bannerPosition);
        bannerView = view;
        view.Loaded += () => BannerAdLoaded(view);
        view.Load();
    }

    private void BannerAdLoaded(IBannerView view)
    {
        if (view != bannerView) return;
        if (statusOfBanner != BannerStatus.Hide) ShowBanner();
        else view.Hide();
        KeepBannerStripFree();
    }

    private void RequestCustomBanner()
    {
        customBannerView?.Destroy();
        var view = Primary.CreateBanner(Primary_Custom_Banner, BannerSize.MediumRectangle, _customBannerPosition);
        customBannerView = view;
        view.Loaded += () => CustomBannerAdLoaded(view);
        view.Load();
    }

    private void CustomBannerAdLoaded(IBannerView view)
    {
        if (view != customBannerView) return;
        if (statusOfCustomBanner == BannerStatus.Hide) view.Hide();
        else ShowCustomBanner();
        isCustomBannerLoaded = true;
    }
}
