namespace Engine;

/// <summary>Advances the live particle systems once a frame in scaled time, in the order they became live.</summary>
public sealed class ParticleWorld
{
    private readonly Runtime runtime;
    private readonly List<ParticleSystem> systems = new();

    internal ParticleWorld(Runtime runtime) => this.runtime = runtime;

    internal void Add(ParticleSystem s) => systems.Add(s);
    internal void Remove(ParticleSystem s) => systems.Remove(s);

    internal void Update()
    {
        float dt = runtime.Clock.DeltaTime;
        if (dt <= 0) return;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt, runtime.Random);
    }
}
