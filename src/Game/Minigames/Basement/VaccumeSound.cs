using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Basement;

/// <summary>The vacuum cleaner hums from the press on it until the finger lets go.</summary>
public sealed class VaccumeSound : Behaviour
{
    public SceneObject? VaccumeCleaner;

    protected override void OnPointerDown()
    {
        VaccumeCleaner?.GetComponent<AudioSource>().PlayIfIdle();
    }

    protected override void OnPointerUp()
    {
        VaccumeCleaner?.GetComponent<AudioSource>().StopIfPlaying();
    }
}
