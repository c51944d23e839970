using System.Collections;
using Engine;
using Game.Ads;

namespace Game.Shell;

/// <summary>The loading scene: fills its bar in 5 s, asks for an interstitial on the way (not from the main menu), then loads its target.</summary>
public sealed class LoadingScene : Behaviour
{
    public static string SceneName { get => SceneNameSlot.Value; set => SceneNameSlot.Value = value; }
    private static readonly PerRuntime<string> SceneNameSlot = new(() => "");
    public static string? StopAdsFromMainScene { get => StopAdsFromMainSceneSlot.Value; set => StopAdsFromMainSceneSlot.Value = value; }
    private static readonly PerRuntime<string?> StopAdsFromMainSceneSlot = new();

    public SceneObject? fillingBar;
    public SceneObject? loadingAd;
    public SceneObject? loading;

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
            HandOver();
            return;
        }
        image.TweenFill(1f, 5f).SetEase(Ease.Linear).OnComplete(HandOver);
    }

    private IEnumerator AdRoutine()
    {
        yield return Wait.Seconds(2.5f);
        if (StopAdsFromMainScene != "MainMenu") MobAdsNetwork.instance?.ShowInterstitial();
    }

    private void HandOver()
    {
        MobAdsNetwork.instance?.HideCustomBanner();
        StopAdsFromMainScene = "OtherScenes";
        Scenes.Load(SceneName);
    }
}
