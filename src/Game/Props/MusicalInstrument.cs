/*
 * Looks up the place from the instrument's side each frame: the music behaviour must sit on the
 * parent of its parent, otherwise sound and notes stop.
 */
using Engine;

namespace Game.Props;

/// <summary>An instrument sounds and shows notes only while it lies on a music place.</summary>
public sealed class MusicalInstrument : Behaviour
{
    public SceneObject? Music;
    public SceneObject? MusicNotes;

    protected override void OnUpdate() =>
        MusicStatus(PlaceHelpers.OnGrandparent<PlacingObjectDataEventHandlerForMusic>(Transform) != null);

    public void MusicStatus(bool music)
    {
        var source = Music?.GetComponent<AudioSource>();
        var notes = MusicNotes?.GetComponent<ParticleSystem>();
        if (music)
        {
            // This is called every frame, so Play runs only when idle; without the check the clip
            // would be started again each frame.
            if (source != null && !source.IsPlaying) source.Play();
            if (notes != null && !notes.IsPlaying) notes.Play();
        }
        else
        {
            if (source != null && source.IsPlaying) source.Stop();
            if (notes != null && notes.IsPlaying) notes.Stop();
        }
    }
}
