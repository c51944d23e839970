namespace Engine;

/// <summary>Advances live animators in scaled time. STUB: the animation subsystem fills in sampling and events.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;
    private readonly List<Animator> live = new();

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Add(Animator a) => live.Add(a);
    internal void Remove(Animator a) => live.Remove(a);

    internal void Update()
    {
        float dt = runtime.Clock.DeltaTime;
        for (int i = 0; i < live.Count; i++) live[i].StateTime += dt * live[i].Speed;
    }
}
