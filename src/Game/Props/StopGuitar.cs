/*
 * Checks on each update whether the place has a child object, and acts only when that has changed.
 * The check flag holds the last state handled: true while empty, false while occupied. Filling the
 * place starts a looping audio source on this object, and emptying it destroys that source. The
 * character's animation and the showing or hiding of the two areas depend on the parent's name.
 */
using Engine;

namespace Game.Props;

/// <summary>An instrument place: an instrument put there plays a random looping tune and hides the other place.</summary>
public sealed class StopGuitar : Behaviour
{
    private bool check = true;
    public List<AudioClip> musicToPlay = new();
    private int playingSound;
    public SceneObject? character;
    public SceneObject? guitarArea;
    public SceneObject? harpArea;
    public string AnimClipName = "";

    protected override void OnUpdate()
    {
        string? area = Transform.Parent?.SceneObject.Name;
        if (Transform.ChildCount == 0 && !check)
        {
            var source = SceneObject.GetComponent<AudioSource>();
            if (source != null) SceneObject.Destroy(source);
            check = true;
            // A piano place leaves the character and both areas alone, here and on filling, where
            // neither name matches.
            if (area != "Piano Placing Area")
            {
                character?.GetComponent<Animator>()?.Play(AnimClipName);
                guitarArea?.SetActive(true);
                harpArea?.SetActive(true);
            }
        }
        if (Transform.ChildCount > 0 && check)
        {
            if (area == "Guitar Area")
            {
                character?.GetComponent<Animator>()?.Play("ManAnimationSitar");
                controlPlacingArea(guitarArea, harpArea);
            }
            else if (area == "Harp Area")
            {
                character?.GetComponent<Animator>()?.Play("ManAnimationSitar");
                controlPlacingArea(harpArea, guitarArea);
            }
            // With no tune to choose from the place stays silent instead of failing every frame.
            if (musicToPlay.Count > 0)
            {
                var source = SceneObject.AddComponent<AudioSource>();
                source.PlayOnAwake = false;
                source.Loop = true;
                playingSound = Rng.Range(0, musicToPlay.Count);
                source.Clip = musicToPlay[playingSound];
                source.Play();
            }
            // Cleared even when there was no tune, so the filling steps run once per placement.
            check = false;
        }
    }

    public void controlPlacingArea(SceneObject? area1, SceneObject? area2)
    {
        area1?.SetActive(true);
        area2?.SetActive(false);
    }
}
