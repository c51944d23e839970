using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// Cleaning and spraying count drag steps, not time: one step is 0.01 alpha, the alpha is not clamped,
/// and the done test comes one step after the limit was passed (from alpha 1 a spot is done on the
/// 102nd step). Spots are white-tinted; only their alpha changes.
/// </summary>
public static class SpotFade
{
    public const float Step = 0.01f;

    /// <summary>One cleaning step: lowers the alpha while above 0; true when the spot was already at 0 or less.</summary>
    public static bool Wipe(SpriteRenderer spot)
    {
        float a = spot.Color.a;
        if (a <= 0) return true;
        spot.Color = Color.White.WithAlpha(a - Step);
        return false;
    }

    /// <summary>One spraying step: raises the alpha while below 1; true when the water was already at 1 or more.</summary>
    public static bool Spray(SpriteRenderer water)
    {
        float a = water.Color.a;
        if (a >= 1) return true;
        water.Color = Color.White.WithAlpha(a + Step);
        return false;
    }
}
