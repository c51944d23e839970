namespace Game;

/// <summary>The consent kit: whether ads may be requested, and gathering consent (done with an error text or null).</summary>
public interface IConsentKit
{
    bool CanRequestAds { get; }
    void GatherConsent(Action<string?> done);
}
