/*
 * Extends the full-screen advert with payment, impression and click events.
 */
namespace Game;

public interface IAppOpenAd : IFullScreenAd
{
    event Action<long, string>? Paid;
    event Action? Impression;
    event Action? Clicked;
}
