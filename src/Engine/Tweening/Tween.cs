using System.Numerics;

namespace Engine;

/// <summary>
/// One running tween. Configure it fluently right after creating it. It first moves in the frame after
/// the one it was created in, and reads its start value then (after its delay, if it has one), so the
/// frame that creates it still shows the start value. A finished tween leaves exactly its end value
/// (the start value after an even number of yoyo cycles), then runs its completion once. Killed,
/// paused or endless tweens never complete; a tween whose target is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    private const float Epsilon = 1e-5f;

    private Ease ease = Ease.Default;
    private float amplitude, period;
    private float delayLeft;
    private int loops = 1;
    private LoopType loopType;
    private bool speedBased, relative, started;
    private float durationOrSpeed;
    private float elapsed;
    private int cycle;
    private Action? onComplete;
    private readonly Component? targetComponent;
    private readonly SceneObject? targetObject;

    public object Target { get; }
    public bool IsActive { get; internal set; } = true;
    public bool IsPlaying { get; internal set; } = true;
    public bool IsComplete { get; internal set; }
    internal bool Unscaled { get; private set; }
    /// <summary>The frame the tween was created (or restarted) in; it first moves on the frame after.</summary>
    internal long CreatedFrame;
    /// <summary>The manager that runs it, and whether it is on that manager's list now.</summary>
    internal TweenManager? Manager;
    internal bool Listed;

    /// <summary>Seconds per cycle; for a speed-based tween the speed until it starts, then the derived duration.</summary>
    public float Duration => durationOrSpeed;

    protected internal Tween(object target)
    {
        Target = target;
        targetComponent = target as Component;
        targetObject = target as SceneObject;
    }

    private protected Tween(object target, float duration) : this(target) => durationOrSpeed = duration;

    public Tween SetEase(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    /// <summary>Elastic curves: amplitude and period (seconds); back curves: the amplitude is the overshoot.</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        this.ease = ease;
        this.amplitude = amplitude;
        this.period = period;
        return this;
    }

    /// <summary>Waits this long (in the tween's time) before reading its start value and moving.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started) delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Number of cycles; -1 (any negative) loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        this.loops = loops < 0 ? -1 : Math.Max(1, loops);
        loopType = type;
        return this;
    }

    /// <summary>The duration given is a speed: units (or degrees) per second over the length of the change.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (!started) this.speedBased = speedBased;
        return this;
    }

    /// <summary>Runs in real time, ignoring the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!started) this.relative = relative;
        return this;
    }

    /// <summary>Sets the action run once when the tween finishes (replacing an earlier one).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>
    /// Runs this tween again towards a new end (an offset when relative) over <paramref name="duration"/>
    /// (a speed when speed-based), its ease, loops and completion kept and no delay: it reads its start
    /// value on its next frame, as a new tween would. A finished or killed tween may be restarted, also
    /// from its own completion, so leg after leg reuses one tween instead of making new ones.
    /// </summary>
    public Tween Restart(Vector3 to, float duration)
    {
        SetEnd(to);
        durationOrSpeed = duration;
        started = false;
        delayLeft = elapsed = 0f;
        cycle = 0;
        IsComplete = false;
        IsActive = IsPlaying = true;
        Manager?.Rejoin(this);
        return this;
    }

    /// <summary>Stops the tween where it is, without running its completion.</summary>
    public void Kill()
    {
        IsActive = false;
        IsPlaying = false;
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsActive) IsPlaying = true;
    }

    /// <summary>Whether <paramref name="target"/> is this tween's target, or the object that owns it.</summary>
    internal bool Targets(object target) =>
        ReferenceEquals(Target, target)
        || (targetComponent is { IsAttached: true } && ReferenceEquals(targetComponent.SceneObject, target));

    private bool TargetAlive =>
        targetComponent != null
            ? !targetComponent.IsDestroyed && (!targetComponent.IsAttached || !targetComponent.SceneObject.IsDestroyed)
        : targetObject == null || !targetObject.IsDestroyed;

    /// <summary>Advances by <paramref name="dt"/> seconds; may finish the tween and run its completion.</summary>
    internal void Advance(float dt)
    {
        if (!TargetAlive) { Kill(); return; }
        if (!IsPlaying) return;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started) Begin();
        elapsed += dt;
        float duration = durationOrSpeed;
        if (duration <= 0f)
        {
            if (loops < 0) { Apply(1f); return; }
            Finish();
            return;
        }
        if (elapsed + Epsilon >= duration)
        {
            int passed = (int)((elapsed + Epsilon) / duration);
            if (loops > 0 && cycle + passed >= loops)
            {
                Finish();
                return;
            }
            if (loopType == LoopType.Incremental) Shift(passed);
            cycle += passed;
            elapsed = Math.Max(0f, elapsed - passed * duration);
        }
        float progress = elapsed / duration;
        if (Backward) progress = 1f - progress;
        Apply(Easing.Evaluate(ease, progress, amplitude, period, duration));
    }

    private bool Backward => loopType == LoopType.Yoyo && (cycle & 1) == 1;

    private void Begin()
    {
        started = true;
        Capture(relative);
        if (speedBased) durationOrSpeed = durationOrSpeed > 0f ? ChangeLength() / durationOrSpeed : 0f;
    }

    private void Finish()
    {
        int last = loops > 0 ? loops - 1 : cycle;
        if (loopType == LoopType.Incremental && last > cycle) Shift(last - cycle);
        cycle = last;
        Apply(Backward ? 0f : 1f);
        IsComplete = true;
        Kill();
        if (onComplete == null) return;
        try { onComplete(); }
        catch (Exception e) { Log.Exception(e, Target); }
    }

    /// <summary>The end value a restart aims at; only tweens of a vector have one.</summary>
    private protected virtual void SetEnd(Vector3 to) => throw new NotSupportedException($"a {GetType().Name} cannot be restarted with a vector end");

    /// <summary>Reads the start value from the target and fixes the end value.</summary>
    private protected abstract void Capture(bool relative);

    /// <summary>Writes the value at eased progress <paramref name="t"/>: exactly the start at 0, the end at 1.</summary>
    private protected abstract void Apply(float t);

    /// <summary>The length of the change, for speed-based durations.</summary>
    private protected abstract float ChangeLength();

    /// <summary>Moves start and end on by <paramref name="cycles"/> changes (incremental loops).</summary>
    private protected abstract void Shift(int cycles);
}
