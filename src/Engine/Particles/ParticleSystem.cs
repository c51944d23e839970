using System.Numerics;

namespace Engine;

/// <summary>
/// Simple CPU particles: emitted from the object's position while playing, drawn as soft
/// circles with its renderer's sorting. STUB: the particle subsystem fills in emission and drawing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Length of one emission cycle in seconds ("main duration").</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Initial burst count at each cycle start.</summary>
    public int Burst { get; set; }
    public float Gravity { get; set; }
    /// <summary>Half-angle of the emission cone around +y, in degrees (180 = all directions).</summary>
    public float SpreadAngle { get; set; } = 30f;
    public float ShapeRadius { get; set; }
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    public bool IsPlaying { get; internal set; }

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
    public void Clear() { }

    public override Bounds Bounds => new(Transform.Position, Vector3.Zero);
    public override void Draw(IDrawSink sink) { }
}
