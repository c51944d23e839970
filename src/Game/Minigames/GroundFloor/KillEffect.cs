using System.Numerics;
using Engine;

namespace Game.Minigames.GroundFloor;

/// <summary>A tapped germ swells a little, then pops into the "KillP" burst where it was, in its own colour.</summary>
public sealed class KillEffect : Behaviour
{
    public const string Burst = "KillP";

    public ParticleSystem? Particles;

    // The burst is shared: a germ tapped while this one swells sets its colour on it; this one keeps its own.
    private Color colour;

    protected override void OnStart()
    {
        Particles = SceneObject.Find(Burst)?.GetComponent<ParticleSystem>();
        if (Particles != null) colour = Particles.StartColor;
        Transform.TweenScale(new Vector3(1.3f), 0.2f).SetEase(Ease.Linear).OnComplete(Pop);
    }

    private void Pop()
    {
        if (Particles != null && !Particles.IsDestroyed)
        {
            Particles.Transform.LocalPosition = Transform.LocalPosition;
            Particles.StartColor = colour;
            Particles.Play();
        }
        SceneObject.Destroy(SceneObject);
    }
}
