using System.Collections;
using System.Text.Json;
using Engine;

namespace Game.Ads;

/// <summary>
/// Fetches the cross-promotion list once per run and downloads the icons that the icon slots of the
/// loaded scenes show, a few at a time; an icon no slot shows any more is let go. A failed fetch is
/// tried again after a growing wait, a bounded number of times per run; while offline it waits as
/// the network comes back. It survives scene loads; later copies remove themselves. With no
/// address set nothing is requested.
/// </summary>
public sealed class ServerIconAD : Behaviour
{
    public static ServerIconAD? serverAdInstance { get => ServerAdInstanceSlot.Value; set => ServerAdInstanceSlot.Value = value; }
    private static readonly PerRuntime<ServerIconAD?> ServerAdInstanceSlot = new();
    /// <summary>Icons larger than this are refused.</summary>
    private const int MaxIconSide = 1024;
    private const int MaxDownloadsAtOnce = 4;
    private const float FirstRetryWait = 2f;
    private const float LongestRetryWait = 300f;
    /// <summary>Failed fetches of the list before it is given up for this run.</summary>
    public const int MaxListAttempts = 8;
    /// <summary>How often the slots of the loaded scenes are looked at.</summary>
    private const float SlotCheckInterval = 0.5f;

    public string fetchURL = "";
    public List<IconAd> fetchedAds = new();
    public bool adsFetched;
    public int waitTime = 1;
    public List<SceneObject> iconsPlacements = new();

    private float retryWait = FirstRetryWait;
    private int failedFetches;
    private int downloadsRunning;
    private readonly HashSet<string> failuresLogged = new();
    private readonly List<VomoIconAds> slots = new();
    private readonly HashSet<int> wantedIds = new();

    protected override void OnCreate()
    {
        if (serverAdInstance != null && !serverAdInstance.IsDestroyed && serverAdInstance != this)
        {
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        serverAdInstance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        if (string.IsNullOrEmpty(fetchURL)) fetchURL = AppSettings.Current.crossPromotionUrl;
        if (!string.IsNullOrEmpty(fetchURL)) StartRoutine(GetRequest(fetchURL));
    }

    protected override void OnDestroy()
    {
        if (serverAdInstance == this) serverAdInstance = null;
    }

    public IEnumerator GetRequest(string uri)
    {
        if (Application.InternetReachability == Reachability.NotReachable)
        {
            yield return Wait.Seconds(waitTime);
            if (waitTime <= 9) waitTime++;
            StartRoutine(GetRequest(uri));
            yield break;
        }
        var request = Application.Get(uri);
        yield return request;
        // A list over the size bound arrives cut off, with an error: a failed fetch like any other.
        if (request.IsNetworkError || request.StatusCode != 200 || request.Error != null)
        {
            if (!CountFailure(request)) yield break;
            yield return Wait.Seconds(retryWait);
            retryWait = Math.Min(retryWait * 2f, LongestRetryWait);
            StartRoutine(GetRequest(uri));
            yield break;
        }
        try
        {
            fetchedAds.AddRange(IconListParser.Parse(request.Text));
        }
        catch (JsonException e)
        {
            Log.Warning("Cross-promotion list could not be read: " + e.Message);
            yield break;
        }
        adsFetched = true;
        StartRoutine(ServeSlots());
    }

    /// <summary>Logs the first failure of each kind; false once the list is given up for this run.</summary>
    private bool CountFailure(WebRequestOperation request)
    {
        failedFetches++;
        string kind = request.IsNetworkError ? "no answer" : request.StatusCode != 200 ? "HTTP " + request.StatusCode : "over its size bound";
        if (failuresLogged.Add(kind))
            Log.Warning($"Cross-promotion list not fetched ({kind}{(request.Error is { } e ? ": " + e : "")}); trying again later");
        if (failedFetches < MaxListAttempts) return true;
        Log.Warning($"Cross-promotion list given up for this run after {failedFetches} failed attempts");
        return false;
    }

    /// <summary>For the rest of the run: keeps the icons of the slots that exist loaded, and only those.</summary>
    private IEnumerator ServeSlots()
    {
        while (true)
        {
            CollectWantedIds();
            foreach (var ad in fetchedAds)
            {
                if (!wantedIds.Contains(ad.id)) ad.Release();
                else if (ad.NeedsDownload && downloadsRunning < MaxDownloadsAtOnce && ShowsInItsSlot(ad))
                    StartRoutine(GetTextureForAds(ad));
            }
            yield return Wait.Seconds(SlotCheckInterval);
        }
    }

    private void CollectWantedIds()
    {
        wantedIds.Clear();
        slots.Clear();
        var scenes = Runtime.Current.Scenes;
        CollectSlots(scenes.ActiveScene);
        CollectSlots(scenes.PersistentScene);
        foreach (var slot in slots) wantedIds.Add(slot.indexOfAd);
    }

    private void CollectSlots(Scene scene)
    {
        foreach (var root in scene.Roots) root.GetComponentsInChildren(slots, includeInactive: true);
    }

    /// <summary>A slot shows the last active entry with its number: only that one is worth downloading.</summary>
    private bool ShowsInItsSlot(IconAd ad)
    {
        if (!ad.active) return false;
        for (int i = fetchedAds.Count - 1; i >= 0; i--)
            if (fetchedAds[i].id == ad.id && fetchedAds[i].active) return ReferenceEquals(fetchedAds[i], ad);
        return false;
    }

    public IEnumerator GetTextureForAds(IconAd ad)
    {
        if (!StoreLinks.IsWebAddress(ad.image_link))
        {
            ad.failed = true;
            yield break;
        }
        ad.downloading = true;
        downloadsRunning++;
        var request = Application.Get(ad.image_link);
        yield return request;
        downloadsRunning--;
        ad.downloading = false;
        if (request.IsNetworkError || request.StatusCode != 200)
        {
            ad.failed = true;
            yield break;
        }
        var decoded = Runtime.Current.App.Platform?.DecodeImage(request.Bytes);
        if (decoded is not { } img || img.width > MaxIconSide || img.height > MaxIconSide)
        {
            ad.failed = true;
            yield break;
        }
        // A slot may have gone while the icon was on its way.
        if (!wantedIds.Contains(ad.id)) yield break;
        ad.spriteRunTime = Sprite.FromPixels("icon_" + ad.id, img.width, img.height, img.rgba);
        ad.myTexture = ad.spriteRunTime.Pixels;
        ad.ready = true;
    }

    public void EnableMenuIconAd() => SetPlacements(true, 0, 1);
    public void DisableMenuIconAd() => SetPlacements(false, 0, 1);
    public void EnablePopupIconAd() => SetPlacements(true, 2);
    public void DisablePopupIconAd() => SetPlacements(false, 2);

    private void SetPlacements(bool active, params int[] indices)
    {
        foreach (var i in indices)
            if (i < iconsPlacements.Count && iconsPlacements[i] != null) iconsPlacements[i].SetActive(active);
    }
}
