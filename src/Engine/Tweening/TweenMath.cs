using System.Numerics;

namespace Engine;

/// <summary>Interpolation that lands exactly on the end value at 1, so finished tweens leave no float residue.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => t == 1f ? b : a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
        new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));

    /// <summary>The signed difference b - a taken the short way round, in [-180, 180].</summary>
    public static float ShortestAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
