using Engine;

namespace Game;

/// <summary>The main menu's consent and privacy panels.</summary>
public sealed class ConcentAndPolicy : Behaviour
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;

    public void Accept()
    {
        Prefs.SetInt("ConsentSet", 1);
        consentPanel?.SetActive(false);
        MobAdsNetwork.instance?.InitializeAds();
    }

    public void Decline()
    {
        Prefs.SetInt("ConsentSet", 0);
        consentPanel?.SetActive(false);
        MobAdsNetwork.instance?.InitializeAds();
    }

    public void ShowPrivacy()
    {
        MainMenu.ExitIsOk = false;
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
}
