using System.Numerics;
using Engine;

namespace Game;

/// <summary>A tapped germ swells a little, then pops into the "KillP" burst where it was.</summary>
public sealed class KillEffect : Behaviour
{
    public const string Burst = "KillP";

    public ParticleSystem? Particles;

    protected override void OnStart()
    {
        Particles = SceneObject.Find(Burst)?.GetComponent<ParticleSystem>();
        Transform.TweenScale(new Vector3(1.3f), 0.2f).SetEase(Ease.Linear).OnComplete(Pop);
    }

    private void Pop()
    {
        if (Particles != null && !Particles.IsDestroyed)
        {
            Particles.Transform.LocalPosition = Transform.LocalPosition;
            Particles.Play();
        }
        SceneObject.Destroy(SceneObject);
    }
}
