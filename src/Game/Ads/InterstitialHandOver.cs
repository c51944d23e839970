using Engine;

namespace Game.Ads;

/// <summary>
/// Where the way through the loading scene comes from, as the ad manager needs it: "MainMenu" while
/// it comes from the main menu (no interstitial), "OtherScenes" once the loading scene handed over.
/// The loading scene shows it as <c>LoadingScene.StopAdsFromMainScene</c>.
/// </summary>
public static class InterstitialHandOver
{
    public const string FromMainMenu = "MainMenu";
    public const string HandedOver = "OtherScenes";

    public static string? StopAdsFromMainScene { get => Slot.Value; set => Slot.Value = value; }
    private static readonly PerRuntime<string?> Slot = new();
}
