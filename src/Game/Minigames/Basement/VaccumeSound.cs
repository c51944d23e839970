using Engine;

namespace Game;

/// <summary>The vacuum cleaner hums from the press on it until the finger lets go.</summary>
public sealed class VaccumeSound : Behaviour
{
    public SceneObject? VaccumeCleaner;

    protected override void OnPointerDown()
    {
        var hum = VaccumeCleaner?.GetComponent<AudioSource>();
        if (hum != null && !hum.IsPlaying) hum.Play();
    }

    protected override void OnPointerUp()
    {
        var hum = VaccumeCleaner?.GetComponent<AudioSource>();
        if (hum != null && hum.IsPlaying) hum.Stop();
    }
}
