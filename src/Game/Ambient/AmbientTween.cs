using Engine;

namespace Game.Ambient;

/// <summary>
/// A decoration that starts its tween on its first frame, from the object's values at that moment.
/// The tween ends with the behaviour, so an effect removed by the code that added it leaves nothing running.
/// </summary>
public abstract class AmbientTween : Behaviour
{
    protected Tween? tween;

    protected abstract Tween Begin();

    protected override void OnStart() => tween = Begin();

    protected override void OnDestroy() => tween?.Kill();
}
