/*
 * Adds payment, impression and click events to the show-and-close cycle of IFullScreenAd.
 */
namespace Game.Ads.Networks;

public interface IAppOpenAd : IFullScreenAd
{
    event Action<long, string>? Paid;
    event Action? Impression;
    event Action? Clicked;
}
