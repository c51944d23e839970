namespace Game;

/// <summary>Clamping that tolerates crossed limits (content narrower than the view) instead of throwing.</summary>
internal static class Limits
{
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
}
