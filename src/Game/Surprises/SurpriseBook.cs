using Engine;
using Game.Controls;
using Game.Sound;

namespace Game.Surprises;

/// <summary>
/// The lobby's surprise book: one picture page with a place for every surprise of the house, a
/// dark silhouette until the child has found it, then in colour. One tap on the book opens it, one
/// on its close button (or the back key, through the lobby) shuts it; the veil under the page takes every other tap.
/// </summary>
public sealed class SurpriseBook : Behaviour
{
    public static readonly Color Silhouette = new(0.12f, 0.1f, 0.16f, 0.8f);

    public SceneObject? page;
    /// <summary>The preference keys of the places, in the order of <see cref="arrayOfPlaces"/>.</summary>
    public string[] arrayOfKeys = [];
    public Image[] arrayOfPlaces = [];
    public AudioClip? openingSound, closingSound;
    /// <summary>The lobby's corner controls (the settings gear), beside the page's close button: out of the way while the book is open.</summary>
    public SceneObject?[] cornerControls = [];
    [FromScene(Optional = true)] public SoundManager? sounds;

    public bool IsOpen => page != null && page.ActiveSelf;

    private readonly CornerControls corner = new();

    protected override void OnStart() => page?.SetActive(false);

    public void Open()
    {
        if (page == null || IsOpen) return;
        Paint();
        CancelInvoke(nameof(ShowCornerControls));
        corner.Hide(cornerControls);
        page.SetActive(true);
        sounds?.PlayEffect(openingSound);
    }

    public void Close()
    {
        if (!IsOpen) return;
        page!.SetActive(false);
        sounds?.PlayEffect(closingSound);
        Invoke(nameof(ShowCornerControls), CornerControls.BackAfter);
    }

    /// <summary>The corner controls hidden for the book are back (a delayed call after it closes).</summary>
    public void ShowCornerControls() => corner.Show();

    /// <summary>Colours the places of the surprises found and darkens the others.</summary>
    public void Paint()
    {
        int n = Math.Min(arrayOfKeys.Length, arrayOfPlaces.Length);
        for (int i = 0; i < n; i++)
            if (arrayOfPlaces[i] != null) arrayOfPlaces[i].Color = SurpriseRecord.IsFound(arrayOfKeys[i]) ? Color.White : Silhouette;
    }
}
