using Engine;

namespace Game.Playhouse;

/// <summary>The looping placement-sound source that items and areas add to themselves.</summary>
internal static class LoopSource
{
    /// <summary>Adds a source and returns the object's first one, set to loop silently until played.</summary>
    public static AudioSource Add(SceneObject obj, float volume)
    {
        obj.AddComponent<AudioSource>();
        var source = obj.GetComponent<AudioSource>()!;
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Volume = volume;
        return source;
    }
}
