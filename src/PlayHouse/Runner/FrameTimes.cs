namespace PlayHouse.Runner;

/// <summary>Figures over measured frame times.</summary>
public static class FrameTimes
{
    /// <summary>The first frame is always warm-up: it runs the first-frame steps of the whole scene.</summary>
    public static int WarmUpFrames(int frames) => Math.Max(1, frames / 4);

    public static double Median(double[] sorted)
    {
        int n = sorted.Length;
        if (n == 0) return 0;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>The most memory the process has held resident so far, in MiB.</summary>
    public static double PeakResidentMiB()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
