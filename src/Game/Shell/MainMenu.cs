/*
 * Sets app-wide input and screen state, starts the background music when a player is registered,
 * and passes Play's target and advert mark to the loading scene through static properties.
 */
using Engine;
using Game.Ads;
using Game.Sound;

namespace Game.Shell;

/// <summary>The main menu: Play through the loading scene, Rate, privacy; starts the music.</summary>
public sealed class MainMenu : Behaviour
{
    public static bool ExitIsOk { get => ExitIsOkSlot.Value; set => ExitIsOkSlot.Value = value; }
    private static readonly PerRuntime<bool> ExitIsOkSlot = new();
    public SceneObject? PrivacyBox;

    protected override void OnStart()
    {
        Input.MultiTouchEnabled = false;
        Screen.NeverSleep = true;
        PrivacyBox?.SetActive(false);
        var music = SoundManagers.instance;
        if (music != null) music.PlayLoop(music.BGSound);
        ExitIsOk = true;
        if (MobAdsNetwork.instance is { initialized: true } ads) ads.ShowBanner();
    }

    public void PlayBtn(string NextSceneName)
    {
        // The loading scene's advert routine skips its interstitial while this value stands, and
        // its hand-over overwrites it, so each Play has to set it again.
        LoadingScene.StopAdsFromMainScene = InterstitialHandOver.FromMainMenu;
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }

    /// <summary>The store page, behind the parent gate.</summary>
    public void RateBtn() => StoreLinks.RateThisApp(AppSettings.Current.appId);

    public void PrivacyBtn() => Log.Info("Privacy Button Press");
}
