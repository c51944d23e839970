/*
 * Forwards to the clock of Runtime.Current on each access and stores nothing itself.
 */
namespace Engine;

/// <summary>Static access to the clock for behaviours.</summary>
public static class Time
{
    public static float DeltaTime => Runtime.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => Runtime.Current.Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Runtime.Current.Clock.FixedDeltaTime;
    /// <summary>
    /// The clock sums in double; the value is narrowed to float only on reading.
    /// </summary>
    public static float TimeSinceStart => (float)Runtime.Current.Clock.ScaledTime;
    public static float RealtimeSinceStart => (float)Runtime.Current.Clock.RealTime;
    public static long FrameCount => Runtime.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => Runtime.Current.Clock.TimeScale;
        // The clock turns a negative scale into 0.
        set => Runtime.Current.Clock.TimeScale = value;
    }
}
