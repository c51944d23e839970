using Engine;
using Game.Ads.Networks;

namespace Game.Ads;

/// <summary>The consent kit as the scene sees it; the ad manager asks it at launch.</summary>
public sealed class ConsentController : Behaviour
{
    /// <summary>The parent gate's line before personalised adverts are allowed.</summary>
    public const string AllowPurpose = "To allow personalised adverts";

    public bool CanRequestAds => AdNetworks.Consent.CanRequestAds;

    public void GatherConsent(Action<string?> done) => AdNetworks.Consent.GatherConsent(done);
}
