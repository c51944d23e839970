namespace Game.Ads.Networks;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the advert; the reward callback runs when the viewer earned it.</summary>
    void Show(Action reward);
}
