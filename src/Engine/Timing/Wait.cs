namespace Engine;

/// <summary>
/// What a routine yields. <c>yield return null</c> waits one frame; so does a wait of 0 s.
/// A routine resumes at most once per frame, so waits shorter than a frame take one frame.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realtime: false);
    /// <summary>Ignores the time scale.</summary>
    public static Wait Realtime(float seconds) => new WaitSeconds(seconds, realtime: true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();

    internal abstract void Begin(Clock clock);
    internal abstract bool IsOver(Clock clock);
}

internal sealed class WaitSeconds(float seconds, bool realtime) : Wait
{
    private double until;

    internal override void Begin(Clock clock) => until = (realtime ? clock.RealTime : clock.ScaledTime) + seconds;

    internal override bool IsOver(Clock clock) => (realtime ? clock.RealTime : clock.ScaledTime) + 1e-6 >= until;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin(Clock clock) { }
    internal override bool IsOver(Clock clock) => condition();
}

internal sealed class WaitEndOfFrame : Wait
{
    internal override void Begin(Clock clock) { }
    internal override bool IsOver(Clock clock) => true;
}
