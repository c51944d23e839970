using System.Collections;
using Engine;
using Game.Gate;

namespace Game.Ads;

/// <summary>One icon slot: hidden until the entry with its number is fetched and ready, then shows it; a tap opens the store page once a grown-up passes the parent gate.</summary>
public sealed class VomoIconAds : Behaviour
{
    public int indexOfAd;
    public bool showingAd;
    public int tempIndex;

    protected override void OnEnable()
    {
        if (showingAd) return;
        SetVisible(false);
        StartRoutine(CheckForIconAd());
    }

    private Wait? halfSecond;

    /// <summary>Looks for this slot's entry half a second into every second until it shows.</summary>
    public IEnumerator CheckForIconAd()
    {
        // One routine and one wait (its start is reset at each yield) for the slot's life: a fresh
        // pair of routines every second was the menu's only per-frame garbage.
        halfSecond ??= Wait.Seconds(0.5f);
        while (true)
        {
            yield return halfSecond;
            LookForAd();
            yield return halfSecond;
            if (showingAd) yield break;
        }
    }

    public IEnumerator WaitForAdsToBeFetched()
    {
        yield return Wait.Seconds(0.5f);
        LookForAd();
    }

    private void LookForAd()
    {
        var server = ServerIconAD.serverAdInstance;
        if (server == null || !server.adsFetched || server.fetchedAds.Count == 0) return;
        for (int i = 0; i < server.fetchedAds.Count; i++)
        {
            var ad = server.fetchedAds[i];
            if (ad.id != indexOfAd || !ad.active || !ad.ready) continue;
            tempIndex = i;
            ShowAdIcon();
        }
    }

    public void ShowAdIcon()
    {
        var server = ServerIconAD.serverAdInstance;
        if (server == null || tempIndex < 0 || tempIndex >= server.fetchedAds.Count || !server.fetchedAds[tempIndex].ready) return;
        showingAd = true;
        var image = SceneObject.GetComponent<Image>();
        if (image != null) image.Sprite = server.fetchedAds[tempIndex].spriteRunTime;
        var button = SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(onclick);
        SetVisible(true);
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(true);
    }

    public void onclick()
    {
        var server = ServerIconAD.serverAdInstance;
        if (!showingAd || server == null || tempIndex >= server.fetchedAds.Count) return;
        var ad = server.fetchedAds[tempIndex];
        // The store page and the tracking ping wait for a grown-up.
        ParentGate.Guard("To open the store page of another game", ad.CallIcon);
    }

    private void SetVisible(bool visible)
    {
        var image = SceneObject.GetComponent<Image>();
        if (image != null) image.Enabled = visible;
        var button = SceneObject.GetComponent<Button>();
        if (button != null) button.Enabled = visible;
    }
}
