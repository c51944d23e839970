namespace Game;

/// <summary>Stand-in consent kit: shows an accept / decline form (or answers at once in tests).</summary>
public sealed class LocalConsentKit(LocalAdSettings? settings = null) : IConsentKit
{
    private bool answered;
    public LocalAdSettings Settings { get; } = settings ?? new LocalAdSettings();

    public bool CanRequestAds => answered || !Settings.ConsentNeeded;

    public void GatherConsent(Action<string?> done)
    {
        Settings.Calls.Add("consent.gather");
        switch (Settings.ConsentAnswer)
        {
            case LocalConsentAnswer.Error:
                LocalCallbacks.Later(() => done("consent form unavailable"));
                break;
            case LocalConsentAnswer.AskPlayer when Settings.ShowPlaceholders && Settings.ConsentNeeded && !answered:
                PlaceholderAdView.ConsentForm(accepted => { Answer(accepted); done(null); });
                break;
            default:
                LocalCallbacks.Later(() => { Answer(Settings.ConsentAnswer != LocalConsentAnswer.Decline); done(null); });
                break;
        }
    }

    private void Answer(bool accepted)
    {
        answered = true;
        Settings.Calls.Add(accepted ? "consent.accepted" : "consent.declined");
    }
}
