/*
 * A press plays the first child's particle system; presses while it is still playing are ignored.
 */
using Engine;

namespace Game.Props;

/// <summary>The car puffs smoke when tapped.</summary>
public sealed class Car : Behaviour
{
    protected override void OnPointerDown()
    {
        if (Transform.ChildCount == 0) return;
        var smoke = Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>();
        if (smoke != null && !smoke.IsPlaying) smoke.Play();
    }
}
