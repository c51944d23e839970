namespace Game.Ads.Networks;

/// <summary>The consent kit: whether ads may be requested, and gathering consent (done with an error text or null).</summary>
public interface IConsentKit
{
    bool CanRequestAds { get; }
    /// <summary>The grown-up's answer as the kit keeps it: personalised adverts allowed or not, null before any.</summary>
    bool? Accepted { get; }
    void GatherConsent(Action<string?> done);
    /// <summary>A new answer, from the privacy panel.</summary>
    void Change(bool accepted);
}
