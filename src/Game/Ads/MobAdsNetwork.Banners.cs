using Engine;

namespace Game;

public sealed partial class MobAdsNetwork
{
    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (bannerView != null) bannerView.Show();
        else RequestBanner();
    }

    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        bannerView?.Hide();
    }

    public void ShowCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Show;
        if (customBannerView != null) customBannerView.Show();
        else RequestCustomBanner();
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
