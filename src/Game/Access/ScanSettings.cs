using Engine;

namespace Game.Access;

/// <summary>
/// The grown-ups' scanning options, kept as preference integers: scanning on or off (off until set,
/// though any key press turns it on for the session), the step time, auto-scan or two switches, and
/// the tick on each step.
/// </summary>
public static class ScanSettings
{
    public const string OnKey = "ScanningOn";
    public const string StepKey = "ScanStepMs";
    public const string TwoSwitchKey = "ScanTwoSwitch";
    public const string TickOffKey = "ScanTickOff";

    public const int MinStepMs = 750;
    public const int MaxStepMs = 3000;
    public const int DefaultStepMs = 1500;
    /// <summary>How the step time moves on each press of the panel's slower or faster button.</summary>
    public const int StepChangeMs = 250;

    public static bool On
    {
        get => Prefs.GetInt(OnKey) == 1;
        set => Prefs.SetInt(OnKey, value ? 1 : 0);
    }

    /// <summary>Seconds between auto-scan steps, always within 0.75 to 3 s whatever the file holds.</summary>
    public static float StepSeconds
    {
        get => ClampStep(Prefs.GetInt(StepKey, DefaultStepMs)) / 1000f;
        set => Prefs.SetInt(StepKey, ClampStep((int)MathF.Round(value * 1000f)));
    }

    public static bool TwoSwitch
    {
        get => Prefs.GetInt(TwoSwitchKey) == 1;
        set => Prefs.SetInt(TwoSwitchKey, value ? 1 : 0);
    }

    public static bool Tick
    {
        get => Prefs.GetInt(TickOffKey) != 1;
        set => Prefs.SetInt(TickOffKey, value ? 0 : 1);
    }

    private static int ClampStep(int ms) => Math.Clamp(ms, MinStepMs, MaxStepMs);
}
