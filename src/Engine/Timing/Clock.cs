namespace Engine;

/// <summary>
/// Frame time. Scaled time stops at time scale 0; real time always runs. The time scale is
/// global and survives scene loads. Times are kept in double so long runs do not drift.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double ScaledTime { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>The fixed physics step, also handed to trigger-stay handlers.</summary>
    public float FixedDeltaTime { get; set; } = Runtime.FrameStep;
    /// <summary>Longest real frame time taken into account, so a slow frame cannot snowball.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * timeScale;
        ScaledTime += DeltaTime;
        RealTime += realDelta;
        FrameCount++;
    }
}
