using Game.Ads.Local;

namespace Game.Ads.Networks;

/// <summary>
/// The advert networks the app talks to. No real network exists in this build: the local
/// stand-ins draw placeholder adverts and send nothing anywhere. Tests replace them.
/// </summary>
public static class AdNetworks
{
    // Chosen before the game starts (a test chooses its own), so they follow the execution context as the
    // current runtime does.
    private static readonly AsyncLocal<IPrimaryAdNetwork?> primary = new();
    private static readonly AsyncLocal<ISecondaryAdNetwork?> secondary = new();
    private static readonly AsyncLocal<IConsentKit?> consent = new();
    private static readonly AsyncLocal<bool?> showsAdverts = new();

    public static IPrimaryAdNetwork Primary { get => primary.Value ??= new LocalPrimaryAdNetwork(); set => primary.Value = value; }
    public static ISecondaryAdNetwork Secondary { get => secondary.Value ??= new LocalSecondaryAdNetwork(); set => secondary.Value = value; }
    public static IConsentKit Consent { get => consent.Value ??= new LocalConsentKit(); set => consent.Value = value; }
    /// <summary>Whether the networks in use have adverts to show (stand-ins with no fill have none).</summary>
    public static bool ShowsAdverts { get => showsAdverts.Value ?? true; set => showsAdverts.Value = value; }

    /// <summary>Fresh stand-ins (a new run, or a test).</summary>
    public static void UseLocalStandIns(LocalAdSettings? settings = null)
    {
        settings ??= new LocalAdSettings();
        Primary = new LocalPrimaryAdNetwork(settings);
        Secondary = new LocalSecondaryAdNetwork(settings);
        Consent = new LocalConsentKit(settings);
        ShowsAdverts = settings.HasFill;
    }
}
