/*
 * Simulates the fallback advert network and reports back through the listener given to each call.
 * A placement has to be loaded before it is shown: Load adds its id to a set when it succeeds, and
 * Show takes the id out again, so a further show needs a further load.
 */
using Game.Ads.Networks;

namespace Game.Ads.Local;

/// <summary>Stand-in for the secondary advert network.</summary>
public sealed class LocalSecondaryAdNetwork(LocalAdSettings? settings = null) : ISecondaryAdNetwork
{
    private readonly HashSet<string> loaded = new();
    public LocalAdSettings Settings { get; } = settings ?? new LocalAdSettings();
    public bool IsInitialized { get; private set; }
    public bool IsSupported => Settings.SecondarySupported;

    public void Initialize(string gameId, bool testMode, ISecondaryAdListener listener)
    {
        Settings.Calls.Add($"secondary.initialize {gameId} {testMode}");
        if (Settings.SecondaryInit == LocalAdOutcome.Succeed && LocalCallbacks.Online)
        {
            // Set at once, so IsInitialized already reads true while the listener's completion
            // callback is still pending.
            IsInitialized = true;
            LocalCallbacks.Later(listener.OnInitializationComplete);
        }
        else LocalCallbacks.Later(() => listener.OnInitializationFailed("initialisation refused"));
    }

    public void Load(string placementId, ISecondaryAdListener listener)
    {
        Settings.Calls.Add($"secondary.load {placementId}");
        if (Settings.SecondaryLoad == LocalAdOutcome.Succeed && LocalCallbacks.Online)
            LocalCallbacks.Later(() => { loaded.Add(placementId); listener.OnAdLoaded(placementId); });
        else LocalCallbacks.Later(() => listener.OnAdFailedToLoad(placementId, "no fill"));
    }

    public void Show(string placementId, ISecondaryAdListener listener)
    {
        Settings.Calls.Add($"secondary.show {placementId}");
        // Remove tests and consumes in one step. The set holds an id once, so two loads of "A"
        // followed by two shows give one advert and one "not loaded".
        if (!loaded.Remove(placementId))
        {
            LocalCallbacks.Later(() => listener.OnShowFailure(placementId, "not loaded"));
            return;
        }
        // The start is reported inside this call; completion follows through Done, on closing the
        // placeholder or from LocalCallbacks.Later.
        listener.OnShowStart(placementId);
        void Done() => listener.OnShowComplete(placementId);
        if (Settings.ShowPlaceholders) PlaceholderAdView.FullScreen(placementId, Done);
        else LocalCallbacks.Later(Done);
    }
}
