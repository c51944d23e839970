namespace Game.Controls;

/// <summary>
/// Clamping that tolerates crossed limits (content narrower than the view) instead of throwing, and
/// turns a NaN into the lower limit so that nothing clamped can stay lost.
/// </summary>
internal static class Limits
{
    public static float Clamp(float value, float min, float max) =>
        float.IsNaN(value) ? min : value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
}
