/*
 * Fills three interstitial slots from the primary network and shows one on request.
 * ShowInterstitial raises the AdPanal cover and, two seconds later, DelayForAd shows the first
 * slot that is ready or turns to the secondary network. Closing a slot's advert lowers the cover
 * and refills that slot. The flags isAdRunning and isAdClosed also steer OnAppPause, which decides
 * on app-open adverts.
 */
using Engine;
using Game.Ads.Networks;

namespace Game.Ads;

public sealed partial class MobAdsNetwork
{
    public void RequestInterstitial1() => RequestInterstitial(1);
    public void RequestInterstitial2() => RequestInterstitial(2);
    public void RequestInterstitial3() => RequestInterstitial(3);

    /// <summary>
    /// Returns the field itself by reference, so RequestInterstitial can both read and replace it.
    /// Numbers other than 1 and 2 mean the third slot, as in UnitOf.
    /// </summary>
    private ref IFullScreenAd? Slot(int n)
    {
        if (n == 1) return ref interstitial1;
        if (n == 2) return ref interstitial2;
        return ref interstitial3;
    }

    private string UnitOf(int n) => n switch { 1 => Primary_Interstitial1, 2 => Primary_Interstitial2, _ => Primary_Interstitial3 };

    private void RequestInterstitial(int n)
    {
        Slot(n)?.Destroy();
        Slot(n) = null;
        Primary.LoadInterstitial(UnitOf(n), (ad, error) =>
        {
            if (ad != null && error == null)
            {
                Log.Info($"Interstitial ad{n} loaded with response : " + ad.ResponseInfo);
                Slot(n) = ad;
                isAdLoad = true;
                ad.Closed += () =>
                {
                    Log.Info($"Interstitial ad{n} full screen content closed.");
                    isAdLoad = false;
                    AdPanal?.SetActive(false);
                    RequestInterstitial(n);
                    isAdRunning = false;
                    // Makes OnAppPause let the next return to the app pass without an app-open
                    // advert, so two do not come in a row.
                    isAdClosed = true;
                };
            }
            else
            {
                isAdRunning = false;
                Log.Error($"interstitial ad{n} failed to load an ad with error : " + error);
                isAdLoad = false;
            }
        });
    }

    /// <summary>
    /// Lower slots win; an empty slot compares as null and is passed over.
    /// </summary>
    private IFullScreenAd? FirstShowable()
    {
        if (interstitial1?.CanShow() == true) return interstitial1;
        if (interstitial2?.CanShow() == true) return interstitial2;
        if (interstitial3?.CanShow() == true) return interstitial3;
        return null;
    }

    public void ShowInterstitial()
    {
        // Online with no slot ready and no secondary network, isAdLoad keeps the value that the
        // last load, close or failure gave it.
        if (Application.InternetReachability != Reachability.NotReachable)
        {
            if (FirstShowable() != null || Secondary.IsInitialized) isAdLoad = true;
        }
        else isAdLoad = false;
        // OpenMainMenu sets this value before it loads the menu; while it stands, no cover is
        // raised.
        if (InterstitialHandOver.StopAdsFromMainScene == InterstitialHandOver.FromMainMenu) return;
        if (!isAdLoad)
        {
            AdPanal?.SetActive(false);
            return;
        }
        AdPanal?.SetActive(true);
        Invoke(nameof(DelayForAd), 2f);
    }

    public void DelayForAd()
    {
        try
        {
            // Looked up again because the slots may have changed during the wait.
            var ad = FirstShowable();
            if (ad != null)
            {
                ad.Opened += () => { isAdRunning = true; Log.Info("Interstitial opened."); };
                ad.FailedToShow += e =>
                {
                    isAdRunning = false;
                    // No close follows a failed show, and the overlay would block every tap.
                    AdPanal?.SetActive(false);
                    Log.Error("Interstitial failed with error : " + e);
                };
                ad.Show();
                return;
            }
            if (Secondary.IsInitialized)
            {
                // Raised before the show; OnShowComplete raises it again at the end.
                isAdClosed = true;
                Secondary.Show(InterstitialPlacementId, this);
            }
            else
            {
                AdPanal?.SetActive(false);
                isAdLoad = false;
                Secondary.Load(InterstitialPlacementId, this);
            }
            // Reached only when no slot could be shown, so all three are requested afresh.
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
        }
        catch (Exception e)
        {
            // The cover must come down here too, or it would stay over the game.
            AdPanal?.SetActive(false);
            Log.Info(e.Message);
        }
    }

    public void ShowSecondaryInterstitial()
    {
        if (!Secondary.IsInitialized) return;
        isAdClosed = true;
        Secondary.Show(InterstitialPlacementId, this);
    }

    public void HandleOnAdClosed1() => RequestInterstitial1();
    public void HandleOnAdClosed2() => RequestInterstitial2();
    public void HandleOnAdClosed3() => RequestInterstitial3();
    public void HandleOnAdFailedToLoad() => failAction?.Invoke();
}
