namespace Engine;

/// <summary>
/// One running tween. Configure it fluently right after creating it (the start value is read
/// when it starts, after its delay). STUB: the tween subsystem fills this in.
/// </summary>
public class Tween
{
    public object Target { get; }
    public bool IsActive { get; internal set; } = true;
    public bool IsPlaying { get; internal set; } = true;
    public bool IsComplete { get; internal set; }

    protected internal Tween(object target) => Target = target;

    public Tween SetEase(Ease ease) => this;
    /// <summary>Elastic curves: amplitude and period.</summary>
    public Tween SetEase(Ease ease, float amplitude, float period) => this;
    public Tween SetDelay(float seconds) => this;
    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => this;
    /// <summary>The duration given is a speed: units (or degrees) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true) => this;
    /// <summary>Runs in real time, ignoring the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true) => this;
    public Tween SetRelative(bool relative = true) => this;
    public Tween OnComplete(Action action) => this;
    public void Kill() => IsActive = false;
    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;
}
