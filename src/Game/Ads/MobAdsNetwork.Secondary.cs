/*
 * Receives the secondary network's events and turns them into the flags, cover and actions that
 * the interstitial and rewarded code share. Both placements are loaded once initialisation
 * completes, and each is loaded again after its show completes.
 */
using Engine;

namespace Game.Ads;

public sealed partial class MobAdsNetwork
{
    public void OnInitializationComplete()
    {
        Secondary.Load(InterstitialPlacementId, this);
        Secondary.Load(RewardedPlacementId, this);
        Log.Info("Secondary ad network initialised.");
    }

    public void OnInitializationFailed(string error) => Log.Info("Secondary ad network failed to initialise: " + error);

    public void OnAdLoaded(string placementId) => Log.Info("Secondary ad loaded: " + placementId);

    public void OnAdFailedToLoad(string placementId, string error)
    {
        Log.Info($"Secondary ad failed to load: {placementId}: {error}");
        AfterFailure(placementId);
    }

    public void OnShowFailure(string placementId, string error)
    {
        isAdRunning = false;
        Log.Info($"Secondary ad failed to show: {placementId}: {error}");
        AfterFailure(placementId);
    }

    /// <summary>
    /// Serves failed loads and failed shows alike. Rewarded failures go to the stored fail action;
    /// interstitial failures lower the cover, which would otherwise stay up with no advert to
    /// close.
    /// </summary>
    private void AfterFailure(string placementId)
    {
        if (placementId == RewardedPlacementId) failAction?.Invoke();
        if (placementId == InterstitialPlacementId)
        {
            isAdLoad = false;
            AdPanal?.SetActive(false);
        }
    }

    public void OnShowStart(string placementId)
    {
        // Stays true until completion or a show failure, which keeps app-open adverts away
        // meanwhile.
        isAdRunning = true;
        Log.Info("Secondary ad show started: " + placementId);
    }

    public void OnShowClick(string placementId) => Log.Info("Secondary ad clicked: " + placementId);

    public void OnShowComplete(string placementId)
    {
        if (placementId == InterstitialPlacementId)
        {
            // A show uses up its load, so the next one is requested now.
            Secondary.Load(InterstitialPlacementId, this);
            AdPanal?.SetActive(false);
        }
        else if (placementId == RewardedPlacementId)
        {
            successAction?.Invoke();
            Secondary.Load(RewardedPlacementId, this);
        }
        isAdRunning = false;
        isAdClosed = true;
        Log.Info("Secondary ad show completed: " + placementId);
    }
}
