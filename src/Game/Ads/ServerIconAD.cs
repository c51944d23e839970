using System.Collections;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Fetches the cross-promotion list once per run (retrying for ever, with a growing wait while
/// offline) and downloads each entry's icon. It survives scene loads; later copies remove themselves.
/// With no address set nothing is requested.
/// </summary>
public sealed class ServerIconAD : Behaviour
{
    public static ServerIconAD? serverAdInstance { get => ServerAdInstanceSlot.Value; set => ServerAdInstanceSlot.Value = value; }
    private static readonly PerRuntime<ServerIconAD?> ServerAdInstanceSlot = new();
    /// <summary>Icons larger than this are refused.</summary>
    private const int MaxIconSide = 1024;

    public string fetchURL = "";
    public List<IconAd> fetchedAds = new();
    public bool adsFetched;
    public int waitTime = 1;
    public List<SceneObject> iconsPlacements = new();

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
        if (request.IsNetworkError || request.StatusCode != 200)
        {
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
        foreach (var ad in fetchedAds) StartRoutine(GetTextureForAds(ad));
        adsFetched = true;
    }

    public IEnumerator GetTextureForAds(IconAd ad)
    {
        if (!StoreLinks.IsWebAddress(ad.image_link)) yield break;
        var request = Application.Get(ad.image_link);
        yield return request;
        if (request.IsNetworkError || request.StatusCode != 200) yield break;
        var decoded = Runtime.Current.App.Platform?.DecodeImage(request.Bytes);
        if (decoded is not { } img || img.width > MaxIconSide || img.height > MaxIconSide) yield break;
        ad.myTexture = img.rgba.ToArray();
        ad.spriteRunTime = Sprite.FromPixels("icon_" + ad.id, img.width, img.height, ad.myTexture);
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
