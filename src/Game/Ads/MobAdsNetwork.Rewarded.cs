/*
 * Holds one rewarded advert and reports the result of a show to the caller's success and fail
 * actions. The primary advert is tried first, then the secondary network, and with neither the
 * fail action runs and a load begins. Closing the advert loads the next one.
 */
using Engine;

namespace Game.Ads;

public sealed partial class MobAdsNetwork
{
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        Primary.LoadRewarded(Primary_Rewarded, (ad, error) =>
        {
            if (ad != null && error == null)
            {
                Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
                rewardedAd = ad;
                isRewardedAdLoaded = true;
                ad.Closed += () =>
                {
                    CreateAndLoadRewardedAd();
                    Log.Info("Rewarded ad full screen content closed.");
                    isAdRunning = false;
                    isAdClosed = true;
                };
            }
            else
            {
                isAdRunning = false;
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                isRewardedAdLoaded = false;
            }
        });
    }

    public void ShowRewardedAd(Action? success, Action? fail)
    {
        // Kept in fields because the secondary network answers through the listener methods, which
        // read them there: OnShowComplete for success, AfterFailure for failure.
        successAction = success;
        failAction = fail;
        try
        {
            // Both are checked because isRewardedAdLoaded stays true while a reload is pending,
            // when rewardedAd is already null.
            if (isRewardedAdLoaded && rewardedAd != null)
            {
                var ad = rewardedAd;
                ad.Opened += () => { isAdRunning = true; Log.Info("Rewarded opened."); };
                ad.FailedToShow += e => { isAdRunning = false; Log.Error("Rewarded failed  with error : " + e); };
                if (ad.CanShow()) ad.Show(() => successAction?.Invoke());
            }
            else if (Secondary.IsInitialized)
            {
                isAdClosed = true;
                Secondary.Show(RewardedPlacementId, this);
            }
            else
            {
                // The caller hears of the failure at once; the load that follows serves a later
                // request.
                failAction?.Invoke();
                CreateAndLoadRewardedAd();
            }
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    /// <summary>
    /// Leaves the stored actions alone and passes an empty reward handler, so a reward earned here
    /// calls nobody.
    /// </summary>
    public void ShowRewardedAd()
    {
        try
        {
            if (rewardedAd != null && rewardedAd.CanShow()) rewardedAd.Show(() => { });
            else CreateAndLoadRewardedAd();
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    /// <summary>
    /// Repeats the last request with its stored actions, in the same order: primary first,
    /// secondary only as fallback.
    /// </summary>
    public void ShowSecondaryRewarded() => ShowRewardedAd(successAction, failAction);

    public void HandleUserEarnedReward() => successAction?.Invoke();
    public void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();
    public void HandleRewardedAdFailedToLoad() => failAction?.Invoke();
}
