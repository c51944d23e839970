namespace Game.Ads.Local;

/// <summary>How the stand-in advert networks behave; tests set these to drive the manager's decisions.</summary>
public sealed class LocalAdSettings
{
    public LocalAdOutcome BannerLoad { get; set; } = LocalAdOutcome.Succeed;
    public LocalAdOutcome InterstitialLoad { get; set; } = LocalAdOutcome.Succeed;
    public LocalAdOutcome RewardedLoad { get; set; } = LocalAdOutcome.Succeed;
    public LocalAdOutcome AppOpenLoad { get; set; } = LocalAdOutcome.Succeed;
    public bool SecondarySupported { get; set; } = true;
    public LocalAdOutcome SecondaryInit { get; set; } = LocalAdOutcome.Succeed;
    public LocalAdOutcome SecondaryLoad { get; set; } = LocalAdOutcome.Succeed;
    public bool ConsentNeeded { get; set; } = true;
    public LocalConsentAnswer ConsentAnswer { get; set; } = LocalConsentAnswer.AskPlayer;
    /// <summary>Whether placeholder adverts are drawn (off in headless tests that only check decisions).</summary>
    public bool ShowPlaceholders { get; set; } = true;
    /// <summary>
    /// Networks with nothing to show: every advert load fails with no fill and the secondary network
    /// does not start, so no box, no strip and no cover before a full-screen advert is ever drawn.
    /// </summary>
    public static LocalAdSettings NoFill() => new()
    {
        SecondaryInit = LocalAdOutcome.Fail,
        BannerLoad = LocalAdOutcome.Fail,
        InterstitialLoad = LocalAdOutcome.Fail,
        RewardedLoad = LocalAdOutcome.Fail,
        AppOpenLoad = LocalAdOutcome.Fail,
        SecondaryLoad = LocalAdOutcome.Fail,
    };

    /// <summary>Whether any advert can load, so that the grown-ups' screens say the truth.</summary>
    public bool HasFill => new[] { BannerLoad, InterstitialLoad, RewardedLoad, AppOpenLoad, SecondaryLoad }.Contains(LocalAdOutcome.Succeed);

    /// <summary>Every call the stand-ins received, in order (tests read it).</summary>
    public List<string> Calls { get; } = new();
}
