using Game.Ads.Networks;

namespace Game.Ads.Local;

/// <summary>
/// Stand-in consent kit: asks a grown-up once with a form (or answers at once in tests), keeps
/// the answer in the data folder and, offline, completes with an error as a real kit does.
/// </summary>
public sealed class LocalConsentKit(LocalAdSettings? settings = null) : IConsentKit
{
    private readonly StoredConsent stored = new();
    public LocalAdSettings Settings { get; } = settings ?? new LocalAdSettings();

    public bool CanRequestAds => stored.Accepted != null || !Settings.ConsentNeeded;

    public bool? Accepted => stored.Accepted;

    public void GatherConsent(Action<string?> done)
    {
        Settings.Calls.Add("consent.gather");
        if (Settings.ConsentAnswer == LocalConsentAnswer.Error)
            LocalCallbacks.Later(() => done("consent form unavailable"));
        else if (stored.Accepted != null || !Settings.ConsentNeeded)
            LocalCallbacks.Later(() => done(null));
        else if (!LocalCallbacks.Online)
            LocalCallbacks.Later(() => done("no network: the consent status could not be updated"));
        else if (Settings.ConsentAnswer == LocalConsentAnswer.AskPlayer && Settings.ShowPlaceholders)
            PlaceholderAdView.ConsentForm(accepted => { Change(accepted); done(null); });
        else
            LocalCallbacks.Later(() => { Change(Settings.ConsentAnswer != LocalConsentAnswer.Decline); done(null); });
    }

    public void Change(bool accepted)
    {
        stored.Store(accepted);
        Settings.Calls.Add(accepted ? "consent.accepted" : "consent.declined");
    }
}
