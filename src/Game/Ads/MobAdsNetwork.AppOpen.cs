/*
 * Keeps one app-open advert in hand: a load replaces the held advert, a show uses it if it can be
 * shown, and closing it starts the next load. Between Opened and Closed isAppOpenRunning is true,
 * which OnAppPause checks through IsFullScreenAdOnTheWay before it shows another.
 */
using Engine;

namespace Game.Ads;

public sealed partial class MobAdsNetwork
{
    public void LoadAppOpenAd()
    {
        // Released and cleared before the request, so ShowAppOpenAd finds nothing to show until
        // the new load succeeds.
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        Primary.LoadAppOpen(PrimaryAppOpen, (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("app open ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
            appOpenAd = ad;
            ad.Paid += (value, currency) => Log.Info($"App open ad paid {value} {currency}.");
            ad.Impression += () => Log.Info("App open ad recorded an impression.");
            ad.Clicked += () => Log.Info("App open ad was clicked.");
            ad.Opened += () => { isAppOpenRunning = true; Log.Info("App open ad full screen content opened."); };
            ad.Closed += () =>
            {
                isAppOpenRunning = false;
                Log.Info("App open ad full screen content closed.");
                LoadAppOpenAd();
            };
            ad.FailedToShow += e => Log.Error("App open ad failed to open full screen content with error : " + e);
        });
    }

    public void ShowAppOpenAd()
    {
        if (appOpenAd != null && appOpenAd.CanShow()) appOpenAd.Show();
        else Log.Info("App open ad is not ready yet.");
    }
}
