using System.Collections;
using Engine;
using Game.Ads.Networks;

namespace Game.Ads;

/// <summary>
/// The app's one advert manager: consent at launch, banners, three interstitial slots with a
/// secondary-network fallback, a rewarded and an app-open advert. It survives scene loads.
/// The networks behind it are local stand-ins (<see cref="AdNetworks"/>).
/// </summary>
public sealed partial class MobAdsNetwork : Behaviour, ISecondaryAdListener
{
    public static MobAdsNetwork? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<MobAdsNetwork?> InstanceSlot = new();
    public static Action<string>? OnRewardCompleted { get => OnRewardCompletedSlot.Value; set => OnRewardCompletedSlot.Value = value; }
    private static readonly PerRuntime<Action<string>?> OnRewardCompletedSlot = new();

    public IFullScreenAd? interstitial1, interstitial2, interstitial3;
    public IBannerView? bannerView, customBannerView;
    public IRewardedAd? rewardedAd;
    public IAppOpenAd? appOpenAd;

    public ConsentController? _consentController;
    public string PackageName = "";
    public bool TestMode;
    public string SecondaryIdAndroid = "";
    public string SecondaryIdIOS = "";
    public string _gameId = "";
    public string RewardedPlacementId = "Rewarded_Android";
    public string InterstitialPlacementId = "Interstitial_Android";
    public AdSizes _bannerType = AdSizes.Banner;
    public AdPosition _bannerPosition = AdPosition.Bottom;
    public AdPosition _customBannerPosition = AdPosition.TopLeft;
    public BannerStatus statusOfBanner = BannerStatus.Show;
    // Only the loading scene asks for the medium rectangle; until it does, none shows over the menu.
    public BannerStatus statusOfCustomBanner = BannerStatus.Hide;

    // The primary network's published test units are the defaults; real units are scene settings.
    public string Primary_Banner = "ca-app-pub-3940256099942544/6300978111";
    public string Primary_Custom_Banner = "ca-app-pub-3940256099942544/6300978111";
    public string Primary_Interstitial1 = "ca-app-pub-3940256099942544/1033173712";
    public string Primary_Interstitial2 = "ca-app-pub-3940256099942544/1033173712";
    public string Primary_Interstitial3 = "ca-app-pub-3940256099942544/1033173712";
    public string Primary_Rewarded = "ca-app-pub-3940256099942544/5224354917";
    public string PrimaryAppOpen = "ca-app-pub-3940256099942544/9257395921";

    public bool AppOpenRequired;
    public bool initialized;
    public bool isAdRunning;
    /// <summary>
    /// Set when an advert closes and used up by the next resume that OnAppPause examines, so it
    /// suppresses one app-open advert.
    /// </summary>
    public bool isAdClosed;
    public bool isAppOpenRunning;
    public bool isAdLoad;
    public SceneObject? AdPanal;
    public bool isCustomBannerLoaded;
    public bool isRewardedAdLoaded;
    /// <summary>
    /// The pair from the latest ShowRewardedAd call that passed callbacks; a new call overwrites
    /// both, and either may be null.
    /// </summary>
    public Action? successAction;
    public Action? failAction;

    /// <summary>A full-screen advert is about to show (its cover is up) or on screen.</summary>
    public bool IsFullScreenAdOnTheWay => AdPanal is { ActiveSelf: true } || isAdRunning || isAppOpenRunning;

    // Guards the launch: with consent already given, both launch steps would initialise the
    // networks and load the main menu twice.
    private bool adsInitializing;
    private bool mainMenuRequested;

    private static IPrimaryAdNetwork Primary => AdNetworks.Primary;
    private static ISecondaryAdNetwork Secondary => AdNetworks.Secondary;

    protected override void OnCreate()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        // A live earlier instance wins: the newcomer destroys its own object and leaves the slot
        // alone. A destroyed one still in the slot is replaced.
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the slot; a duplicate being removed must not
        // unregister the survivor.
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (instance != this) return;
        if (CanRequestAds) InitializeAds();
        InitializeAdsConsent();
    }

    /// <summary>
    /// The assigned controller decides; without one the answer comes from the consent kit.
    /// InitializeAdsConsent makes the same choice, so asking and gathering use one source.
    /// </summary>
    private bool CanRequestAds => _consentController?.CanRequestAds ?? AdNetworks.Consent.CanRequestAds;

    private void InitializeAdsConsent()
    {
        void Done(string? error)
        {
            if (error != null)
            {
                Log.Error("Failed to gather consent with error: " + error);
                Prefs.SetInt("Consent", 0);
            }
            else Log.Info("Consent has been updated.");
            // Asked again even after an error, because consent kept from before can still permit
            // adverts. If InitializeAds already ran in OnStart, this call returns at its guard.
            if (CanRequestAds) InitializeAds();
            else StartRoutine(LoadSceneWithoutAds());
        }
        if (_consentController != null) _consentController.GatherConsent(Done);
        else AdNetworks.Consent.GatherConsent(Done);
    }

    public void InitializeAds()
    {
        if (adsInitializing) return;
        adsInitializing = true;
        Primary.SetRaiseEventsOnMainThread(true);
        // The completion is passed to the main thread because InitComplete changes manager state
        // and requests adverts.
        Primary.Initialize(() => Application.RunOnMainThread(InitComplete));
        _gameId = SecondaryIdAndroid;
        if (!Secondary.IsInitialized && Secondary.IsSupported) Secondary.Initialize(_gameId, TestMode, this);
        // The menu does not wait for either network: it is requested after 4 seconds even if
        // initialisation never completes.
        StartRoutine(LoadMainMenu());
    }

    private IEnumerator LoadMainMenu()
    {
        yield return Wait.Realtime(4f);
        OpenMainMenu();
    }

    private IEnumerator LoadSceneWithoutAds()
    {
        yield return Wait.Realtime(4f);
        OpenMainMenu();
    }

    private void OpenMainMenu()
    {
        if (mainMenuRequested) return;
        mainMenuRequested = true;
        InterstitialHandOver.StopAdsFromMainScene = InterstitialHandOver.FromMainMenu;
        Scenes.Load("MainMenu");
    }

    private void InitComplete()
    {
        initialized = true;
        RequestBanner();
        RequestCustomBanner();
        RequestInterstitial1();
        RequestInterstitial2();
        RequestInterstitial3();
        CreateAndLoadRewardedAd();
        LoadAppOpenAd();
    }

    protected override void OnAppPause(bool paused)
    {
        // Under the cover of an interstitial on its way the app-open advert would be a second one in a row.
        if (!AppOpenRequired || paused || IsFullScreenAdOnTheWay) return;
        if (isAdClosed)
        {
            isAdClosed = false;
            return;
        }
        // Adverts only between rooms: back in a room or a menu, the child goes on playing.
        if (Scenes.ActiveSceneName != "LoadingScene")
        {
            Log.Info("App open ad skipped: not between rooms.");
            return;
        }
        if (!isAppOpenRunning) ShowAppOpenAd();
    }

    /// <summary>The store page, behind the parent gate.</summary>
    public void RateUs() => StoreLinks.RateThisApp(PackageName);
}
