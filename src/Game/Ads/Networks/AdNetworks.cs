namespace Game;

/// <summary>
/// The advert networks the app talks to. No real network exists in this build: the local
/// stand-ins draw placeholder adverts and send nothing anywhere. Tests replace them.
/// </summary>
public static class AdNetworks
{
    public static IPrimaryAdNetwork Primary { get; set; } = new LocalPrimaryAdNetwork();
    public static ISecondaryAdNetwork Secondary { get; set; } = new LocalSecondaryAdNetwork();
    public static IConsentKit Consent { get; set; } = new LocalConsentKit();

    /// <summary>Fresh stand-ins (a new run, or a test).</summary>
    public static void UseLocalStandIns(LocalAdSettings? settings = null)
    {
        settings ??= new LocalAdSettings();
        Primary = new LocalPrimaryAdNetwork(settings);
        Secondary = new LocalSecondaryAdNetwork(settings);
        Consent = new LocalConsentKit(settings);
    }
}
