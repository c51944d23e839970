namespace Game.Gate;

/// <summary>What one press on the parent gate's keys did.</summary>
public enum GateStep { Ignored, Next, Passed, Failed }

/// <summary>
/// The parent gate's puzzle, apart from its screen: four numbers from 1 to 9, named in words,
/// to be tapped in order. A wrong key fails the attempt and locks the keys for a while that
/// doubles with every failure in a row (5 s, 10 s, ... at most an hour), so that a child who
/// keeps tapping gets a handful of tries an hour, each with one chance in 6561.
/// </summary>
public sealed class GateChallenge
{
    public const int Length = 4;
    public const double FirstLock = 5;
    public const double LongestLock = 3600;

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private readonly int[] digits = new int[Length];

    public IReadOnlyList<int> Digits => digits;
    /// <summary>How many of the numbers have been tapped right in this attempt.</summary>
    public int Entered { get; private set; }
    public double LockedUntil { get; private set; }
    /// <summary>Wrong answers in a row since the gate was last passed.</summary>
    public int Failures { get; private set; }

    public bool IsLocked(double now) => now < LockedUntil;

    /// <summary>The numbers as a grown-up reads them: "seven, two, five, one".</summary>
    public string Spoken => string.Join(", ", digits.Select(d => Words[d]));

    /// <summary>A new set of numbers; <paramref name="range"/> gives a number in [min, max).</summary>
    public void Renew(Func<int, int, int> range)
    {
        for (int i = 0; i < Length; i++) digits[i] = range(1, 10);
        Entered = 0;
    }

    /// <summary>
    /// Takes back a lock kept by an earlier run. A lock that ends further off than the longest one
    /// (a clock set back) is cut to the longest from now.
    /// </summary>
    public void Restore(int failures, double lockedUntil, double now)
    {
        Failures = Math.Max(0, failures);
        LockedUntil = double.IsFinite(lockedUntil) ? Math.Min(lockedUntil, now + LongestLock) : 0;
    }

    public GateStep Press(int digit, double now)
    {
        if (IsLocked(now)) return GateStep.Ignored;
        if (digit != digits[Entered])
        {
            Entered = 0;
            LockedUntil = now + Math.Min(LongestLock, FirstLock * Math.Pow(2, Failures));
            Failures++;
            return GateStep.Failed;
        }
        if (++Entered < Length) return GateStep.Next;
        Entered = 0;
        Failures = 0;
        return GateStep.Passed;
    }
}
