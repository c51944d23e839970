/*
 * Receives the results of ISecondaryAdNetwork's Initialize, Load and Show, which each take a
 * listener; the placement id tells which advert a load or show result concerns.
 */
namespace Game.Ads.Networks;

public interface ISecondaryAdListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error);
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, string error);
    void OnShowFailure(string placementId, string error);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId);
}
