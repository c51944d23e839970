/*
 * Ends a call through delayed invokes of TelephoneStop, which plays a clip, flips the touchCount
 * of the StateChangerObject beside it and silences the audio source.
 */
using Engine;

namespace Game.Props;

/// <summary>The telephone rings when tapped and hangs up by itself 2 s after the last tap.</summary>
public sealed class TelephoneHendling : Behaviour
{
    public bool Stop;

    protected override void OnStart() => Stop = false;

    public void TelephoneCall()
    {
        CancelInvoke(nameof(TelephoneStop));
        Invoke(nameof(TelephoneStop), 2f);
    }

    public void TelephoneStop()
    {
        var changer = SceneObject.GetComponent<StateChangerObject>();
        if (changer != null)
        {
            var clips = changer.arrayOfAnimatioinClips;
            int n = changer.touchCount;
            // With two clips, 0 plays clips[0] and leaves 1, 1 plays clips[1] and leaves 0, and 2
            // falls back to clips[1].
            var clip = n < clips.Length ? clips[n] : clips.Length > 1 ? clips[1] : null;
            if (clip != null) SceneObject.GetComponent<Animator>()?.Play(clip.Name);
            changer.touchCount = n != 0 ? 0 : 1;
        }
        SceneObject.GetComponent<AudioSource>()?.Stop();
    }

    protected override void OnUpdate()
    {
        // Clearing the flag below makes each request schedule one hang-up, not one per frame.
        if (!Stop) return;
        Invoke(nameof(TelephoneStop), 3f);
        Stop = false;
    }
}
