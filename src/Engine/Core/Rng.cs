namespace Engine;

/// <summary>Random numbers from the runtime's seeded source, so runs can be repeated.</summary>
public static class Rng
{
    private static Random Source => Runtime.Current.Random;

    /// <summary>Uniform integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    public static float Value => (float)Source.NextDouble();
}
