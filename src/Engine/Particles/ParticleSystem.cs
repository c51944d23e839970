using System.Numerics;

namespace Engine;

/// <summary>
/// Simple CPU particles, simulated in world space with scaled time. While emitting it emits
/// <see cref="EmissionRate"/> per second plus <see cref="Burst"/> at each cycle start, from its
/// world position (anywhere within <see cref="ShapeRadius"/>), along <see cref="Direction"/>
/// turned by its rotation, ± <see cref="SpreadAngle"/>. Particles fade out over their life and
/// shrink slightly; they are drawn as soft circles with this renderer's sorting.
/// <para>A non-looping system stops emitting after <see cref="Duration"/> and stops playing when
/// its last particle dies. <see cref="Stop"/> ends playing at once, while existing particles
/// finish. Hiding or disabling it clears it; <see cref="PlayOnAwake"/> starts it each time it
/// becomes live.</para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private int count;
    private double cycleTime;
    private double emitDue;
    private long emitted;
    private bool emitting;
    private bool burstDue;

    /// <summary>Length of one emission cycle in seconds ("main duration").</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    /// <summary>Diameter in world units.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Initial burst count at each cycle start.</summary>
    public int Burst { get; set; }
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>Half-angle of the emission cone around <see cref="Direction"/>, in degrees (180 = all directions).</summary>
    public float SpreadAngle { get; set; } = 30f;
    public float ShapeRadius { get; set; }
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    /// <summary>Upper bound of live particles; the buffer grows up to it, never per frame.</summary>
    public int MaxParticles { get; set; } = 1000;

    public bool IsPlaying { get; internal set; }
    public bool IsEmitting => emitting;
    public int ParticleCount => count;

    /// <summary>Starts a new cycle; does nothing while it is already emitting.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (emitting) return;
        emitting = true;
        burstDue = true;
        cycleTime = 0;
        emitDue = 0;
        emitted = 0;
        Reserve(EstimateCapacity());
    }

    /// <summary>Stops emitting; the particles in flight live out their lifetime.</summary>
    public void Stop()
    {
        IsPlaying = false;
        emitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);

    public override Bounds Bounds
    {
        get
        {
            if (count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var lo = particles[0].Position;
            var hi = lo;
            for (int i = 1; i < count; i++)
            {
                lo = Vector2.Min(lo, particles[i].Position);
                hi = Vector2.Max(hi, particles[i].Position);
            }
            float z = Transform.Position.Z;
            var pad = new Vector2(StartSize * 0.5f);
            return Bounds.FromMinMax(new Vector3(lo - pad, z), new Vector3(hi + pad, z));
        }
    }

    public override void Draw(IDrawSink sink)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
            var c = p.Color.WithAlpha(p.Color.a * (1f - t));
            if (c.a <= 0) continue;
            sink.DrawCircle(p.Position, p.Size * 0.5f * (1f - 0.3f * t), c);
        }
    }

    internal void Simulate(float dt, Random random)
    {
        Age(dt);
        if (emitting) Emit(dt, random);
        if (IsPlaying && !emitting && count == 0) IsPlaying = false;
    }

    private void Age(float dt)
    {
        var fall = new Vector2(0, -Gravity * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    // Emissions are counted in double from Play on, so float frame steps never lose or add a particle.
    private void Emit(float dt, Random random)
    {
        double cycle = Math.Max(Duration, 1e-3f);
        double remaining = dt;
        while (remaining > 1e-7)
        {
            if (burstDue)
            {
                burstDue = false;
                for (int i = 0; i < Burst; i++) Spawn(random);
            }
            double step = Math.Min(remaining, cycle - cycleTime);
            cycleTime += step;
            remaining -= step;
            emitDue += EmissionRate * step;
            for (long due = (long)(emitDue + 1e-6); emitted < due; emitted++) Spawn(random);
            if (cycleTime < cycle - 1e-6) continue;
            if (!Looping)
            {
                emitting = false;
                return;
            }
            cycleTime = 0;
            burstDue = true;
        }
    }

    private void Spawn(Random random)
    {
        if (count == particles.Length && !Reserve(particles.Length * 2)) return;
        var t = Transform;
        float radius = ShapeRadius * MathF.Sqrt((float)random.NextDouble());
        float around = (float)random.NextDouble() * MathF.Tau;
        var dir = Vec.XY(Vector3.Transform(new Vector3(Direction, 0), t.Rotation));
        if (dir == Vector2.Zero) dir = Vector2.UnitY;
        float spread = (float)(random.NextDouble() * 2 - 1) * SpreadAngle * (MathF.PI / 180f);
        float angle = MathF.Atan2(dir.Y, dir.X) + spread;
        particles[count++] = new Particle
        {
            Position = Vec.XY(t.Position) + radius * new Vector2(MathF.Cos(around), MathF.Sin(around)),
            Velocity = StartSpeed * new Vector2(MathF.Cos(angle), MathF.Sin(angle)),
            Lifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private int EstimateCapacity() => (int)MathF.Ceiling(EmissionRate * StartLifetime) + Burst * (int)MathF.Ceiling(StartLifetime / Math.Max(Duration, 1e-3f) + 1) + 4;

    private bool Reserve(int capacity)
    {
        capacity = Math.Min(Math.Max(capacity, 8), Math.Max(MaxParticles, 0));
        if (capacity <= particles.Length) return count < particles.Length;
        Array.Resize(ref particles, capacity);
        return true;
    }

    protected internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        var world = SceneObject.Runtime.Particles;
        if (live)
        {
            world.Add(this);
            if (PlayOnAwake) Play();
        }
        else
        {
            world.Remove(this);
            Stop();
            Clear();
        }
    }
}
