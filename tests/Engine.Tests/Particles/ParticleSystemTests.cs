/*
 * Tests particle emission, lifetime, playback state, motion and drawing by stepping whole frames
 * and reading the system's counts and live particles. Make builds a system with chosen settings
 * but does not start it; Play or PlayOnAwake does. The expected numbers rest on 60 frames making
 * one second. The drawing test renders the world into a recording sink to compare order, tint and
 * radius.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The default lifetime of 10 s outlasts the longest emission run of 240 frames, or 4 s, so
    /// there the live count equals the number emitted.
    /// </summary>
    private static ParticleSystem Make(TestWorld w, float rate, float lifetime = 10f, int burst = 0, bool looping = true, float duration = 1f)
    {
        var ps = w.Object("Sparks").AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.Burst = burst;
        ps.Looping = looping;
        ps.Duration = duration;
        return ps;
    }

    /// <summary>
    /// The third row runs 2 s with cycles of 1 s: 10 × 2 from the rate plus two bursts of 3 gives
    /// 26. In the second row, 60 frames end before the next cycle's burst, so 20 + 5 gives 25.
    /// </summary>
    [Theory]
    [InlineData(20f, 0, 60, 20)]
    [InlineData(20f, 5, 60, 25)]
    [InlineData(10f, 3, 120, 26)]
    [InlineData(7.5f, 0, 240, 30)]
    public void Emits_its_rate_per_second_plus_a_burst_at_each_cycle_start(float rate, int burst, int frames, int expected)
    {
        var w = new TestWorld();
        var ps = Make(w, rate, burst: burst);
        ps.Play();
        w.Frames(frames);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void A_non_looping_system_stops_emitting_after_its_duration_and_plays_until_the_last_particle_died()
    {
        var w = new TestWorld();
        var ps = Make(w, 20f, lifetime: 0.25f, looping: false, duration: 0.5f);
        ps.Play();
        w.Frames(30);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        int left = ps.ParticleCount;
        // Emission lasts the full 30 frames, but a particle lives 0.25 s, so about 20 × 0.25 = 5
        // are left.
        Assert.InRange(left, 1, 6);
        // 16 frames are about 0.27 s, just over one lifetime, so even the newest particle has
        // died.
        w.Frames(16);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        w.Frames(60);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_playing_at_once_while_the_particles_in_flight_finish()
    {
        var w = new TestWorld();
        var ps = Make(w, 30f, lifetime: 0.5f);
        ps.Play();
        w.Frames(30);
        int before = ps.ParticleCount;
        ps.Stop();
        // Unlike running out of duration, an explicit Stop clears IsPlaying while particles are
        // still alive.
        Assert.False(ps.IsPlaying);
        w.Frames(10);
        Assert.InRange(ps.ParticleCount, 1, before - 1);
        // With the 10 frames before, 35 frames or about 0.58 s have passed since Stop, more than
        // the 0.5 s lifetime.
        w.Frames(25);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        w.Frames(6);
        // 0.1 s at 30 per second gives 3, so nothing is carried over from the first run.
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_starts_each_time_it_becomes_live_and_hiding_clears_it()
    {
        var w = new TestWorld();
        var holder = w.Object("Popup");
        // The holder is hidden before the child is made, so the system is not live when added and
        // PlayOnAwake can be set before its first activation.
        holder.SetActive(false);
        var ps = new SceneObject("Flare", holder.Transform).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        Assert.False(ps.IsPlaying);
        holder.SetActive(true);
        Assert.True(ps.IsPlaying);
        w.Frames(30);
        Assert.True(ps.ParticleCount > 0);
        holder.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        holder.SetActive(true);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_leave_from_the_world_position_along_the_turned_direction_fall_with_gravity_and_freeze_at_time_scale_zero()
    {
        var w = new TestWorld();
        var parent = w.Object("Pipe");
        parent.Transform.Position = new Vector3(3, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var ps = new SceneObject("Water", parent.Transform).AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.Burst = 1;
        ps.SpreadAngle = 0;
        ps.StartSpeed = 2;
        ps.StartLifetime = 5;
        ps.Direction = Vector2.UnitX;
        ps.Gravity = 4;
        ps.Play();
        w.Frames(1);
        var p = ps.Live[0];
        Assert.Equal(3f, p.Position.X, 3);
        Assert.Equal(1f, p.Position.Y, 3);
        // The parent's 90° turn maps the +x direction to +y. In its first frame the particle still
        // has its starting position and speed, before any movement or gravity.
        Assert.Equal(2f, p.Velocity.Y, 3);
        w.Frames(60);
        p = ps.Live[0];
        Assert.Equal(3f, p.Position.X, 3);
        // After a second of gravity the speed is about 2 - 4 = -2; the bound leaves room for the
        // stepping.
        Assert.True(p.Velocity.Y < -1.5f);
        // Moving the emitter must not drag along particles already in flight, and a time scale of
        // zero must freeze them, so the particle stays equal to the earlier reading.
        parent.Transform.Position = new Vector3(-5, 0, 0);
        Time.TimeScale = 0;
        w.Frames(30);
        Assert.Equal(p, ps.Live[0]);
    }

    [Fact]
    public void Particles_fade_out_shrink_and_sort_among_sprites()
    {
        var w = new TestWorld();
        var back = w.Object("Back").AddComponent<SpriteRenderer>();
        back.Sprite = w.Runtime.Assets.GetSprite("builtin/square");
        back.SortingOrder = 1;
        var front = w.Object("Front").AddComponent<SpriteRenderer>();
        front.Sprite = back.Sprite;
        front.SortingOrder = 3;
        var ps = Make(w, 0, lifetime: 1f, burst: 1);
        ps.StartColor = new Color(1, 0, 0, 0.8f);
        ps.SortingOrder = 2;
        ps.Play();
        w.Frames(1);
        var early = new RecordingSink();
        w.Runtime.Rendering.DrawWorld(early);
        Assert.Equal(["quad:square", "circle", "quad:square"], early.Calls.Select(c => c.Kind));
        // 45 frames in all, or 0.75 s of a 1 s life. The next cycle's burst has not come yet, so
        // the second call is still the same particle.
        w.Frames(44);
        var late = new RecordingSink();
        w.Runtime.Rendering.DrawWorld(late);
        var a = early.Calls[1];
        var b = late.Calls[1];
        Assert.True(b.Tint.a < a.Tint.a * 0.5f);
        // Shrinking is milder than fading: the radius keeps over 70% when the alpha has lost more
        // than half.
        Assert.True(b.Radius < a.Radius && b.Radius > a.Radius * 0.7f);
    }
}
