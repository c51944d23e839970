/*
 * Guards one static slot: OnCreate claims it or destroys its own object, and OnDestroy frees it
 * for a later copy.
 */
using Engine;

namespace Game.Sound;

/// <summary>Keeps the first music object alive across scene changes; later copies remove themselves.</summary>
public sealed class BgSoundController : Behaviour
{
    private static readonly PerRuntime<BgSoundController?> InstanceSlot = new();

    public static BgSoundController? Instance => InstanceSlot.Value;

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        InstanceSlot.Value = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        // A rejected copy is destroyed too, and must leave the slot to its holder.
        if (Instance == this) InstanceSlot.Value = null;
    }
}
