namespace Engine;

/// <summary>Advances particle systems. STUB: the particle subsystem fills this in.</summary>
public sealed class ParticleWorld
{
    private readonly Runtime runtime;
    internal ParticleWorld(Runtime runtime) => this.runtime = runtime;
    internal void Update() { }
}
