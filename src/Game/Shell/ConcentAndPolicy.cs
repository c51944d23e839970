using Engine;
using Game.Ads;
using Game.Ads.Networks;
using Game.Gate;

namespace Game.Shell;

/// <summary>
/// The main menu's consent and privacy panels. The privacy panel tells a grown-up what the
/// adverts do and lets them change the consent answer; allowing goes through the parent gate,
/// refusing never needs it.
/// </summary>
public sealed class ConcentAndPolicy : Behaviour
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;
    /// <summary>Shows the current answer on the privacy panel.</summary>
    public Text? choiceNote;
    /// <summary>What the adverts do, written when the panel opens.</summary>
    public Text? privacyText;

    /// <summary>The parent gate's line before personalised adverts are allowed.</summary>
    public const string AllowPurpose = ConsentController.AllowPurpose;

    public void Accept() => ParentGate.Guard(AllowPurpose, () => Answer(true));

    public void Decline() => Answer(false);

    private void Answer(bool accepted)
    {
        Prefs.SetInt("ConsentSet", accepted ? 1 : 0);
        AdNetworks.Consent.Change(accepted);
        consentPanel?.SetActive(false);
        MobAdsNetwork.instance?.InitializeAds();
        ShowChoice();
    }

    public void ShowPrivacy()
    {
        MainMenu.ExitIsOk = false;
        ShowChoice();
        if (privacyText != null) privacyText.Value = AdvertTexts.Privacy;
        privacyPanel?.SetActive(true);
        MobAdsNetwork.instance?.HideBanner();
    }

    public void PrivacyOkay()
    {
        Prefs.SetInt("Privacy", 1);
        MobAdsNetwork.instance?.ShowBanner();
        privacyPanel?.SetActive(false);
        MainMenu.ExitIsOk = true;
    }

    private void ShowChoice()
    {
        if (choiceNote == null) return;
        choiceNote.Value = AdNetworks.Consent.Accepted switch
        {
            true => "Your choice: personalised adverts are allowed.",
            false => "Your choice: personalised adverts are not allowed.",
            null => "No choice made yet: adverts are not personalised.",
        };
    }
}
