namespace Game.Ads.Networks;

/// <summary>What the ad manager calls on the secondary advert network (the fallback).</summary>
public interface ISecondaryAdNetwork
{
    bool IsInitialized { get; }
    bool IsSupported { get; }
    void Initialize(string gameId, bool testMode, ISecondaryAdListener listener);
    void Load(string placementId, ISecondaryAdListener listener);
    void Show(string placementId, ISecondaryAdListener listener);
}
