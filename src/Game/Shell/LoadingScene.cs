using System.Collections;
using Engine;
using Game.Ads;

namespace Game.Shell;

/// <summary>
/// The loading scene: fills its bar in 5 s, asks for an interstitial on the way (not from the main
/// menu), then loads its target, the lobby when none was set. A full-screen advert shows over this
/// scene only: the target loads once the advert is closed.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public static string SceneName { get => SceneNameSlot.Value; set => SceneNameSlot.Value = value; }
    private static readonly PerRuntime<string> SceneNameSlot = new(() => "");
    public static string? StopAdsFromMainScene { get => InterstitialHandOver.StopAdsFromMainScene; set => InterstitialHandOver.StopAdsFromMainScene = value; }

    public SceneObject? fillingBar;
    public SceneObject? loadingAd;
    public SceneObject? loading;

    private const string Lobby = "0MainScene";

    protected override void OnStart()
    {
        MobAdsNetwork.instance?.ShowBanner();
        MobAdsNetwork.instance?.ShowCustomBanner();
        loadingAd?.SetActive(false);
        loading?.SetActive(true);
        StartRoutine(AdRoutine());
        var image = fillingBar?.GetComponent<Image>();
        if (image == null)
        {
            StartRoutine(HandOverAfterAdvert());
            return;
        }
        image.TweenFill(1f, 5f).SetEase(Ease.Linear).OnComplete(() => StartRoutine(HandOverAfterAdvert()));
    }

    private static IEnumerator HandOverAfterAdvert()
    {
        while (MobAdsNetwork.instance is { IsFullScreenAdOnTheWay: true }) yield return null;
        HandOver();
    }

    private IEnumerator AdRoutine()
    {
        yield return Wait.Seconds(2.5f);
        if (StopAdsFromMainScene != InterstitialHandOver.FromMainMenu) MobAdsNetwork.instance?.ShowInterstitial();
    }

    private static void HandOver()
    {
        MobAdsNetwork.instance?.HideCustomBanner();
        StopAdsFromMainScene = InterstitialHandOver.HandedOver;
        // Started with no target (straight from the command line): the lobby, not an empty scene.
        Scenes.Load(string.IsNullOrEmpty(SceneName) ? Lobby : SceneName);
    }
}
