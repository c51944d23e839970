using System.Globalization;
using System.Numerics;

namespace Game.Props;

/// <summary>
/// The values a room file may hold. A NaN, an infinity or a position far outside the room would
/// put the room out of sight for good (the camera and everything under it follow it, and the next
/// save writes it again), so such a file is treated as unreadable.
/// </summary>
public static class RoomFileValues
{
    /// <summary>How far beyond the room's own size a position may lie.</summary>
    public const float Margin = 5f;
    /// <summary>Items scale with their height well below this; lossy scales of nested items stay near 1.</summary>
    public const float MaxScale = 10f;
    /// <summary>Used when the room has no background to measure.</summary>
    public const float UnmeasuredReach = 1000f;

    /// <summary>
    /// The largest coordinate a saved position may have: the background's distance from the origin
    /// plus its size plus <see cref="Margin"/>. Positions are stored in their parent's space, and no
    /// offset between two points of the room is larger than the room itself.
    /// </summary>
    public static Vector2 Reach(Engine.Bounds? background)
    {
        if (background is not { } b) return new Vector2(UnmeasuredReach);
        return new Vector2(
            MathF.Abs(b.Center.X) + b.Size.X + Margin,
            MathF.Abs(b.Center.Y) + b.Size.Y + Margin);
    }

    /// <summary>The first impossible value as "field[index] = value", or null when every value is usable.</summary>
    public static string? FirstImpossible(MyLevelData d, Vector2 reach)
    {
        return Coordinate(d.arrayOfPositionsX, reach.X, nameof(d.arrayOfPositionsX))
            ?? Coordinate(d.arrayOfPositionsY, reach.Y, nameof(d.arrayOfPositionsY))
            ?? Finite(d.arrayOfPositionsZ, nameof(d.arrayOfPositionsZ))
            ?? Scale(d.arrayOfLocalScaleX)
            ?? (Usable(d.CameraX, reach.X) ? null : Describe(nameof(d.CameraX), -1, d.CameraX));
    }

    private static bool Usable(float v, float reach) => float.IsFinite(v) && MathF.Abs(v) <= reach;

    private static string? Coordinate(float[] values, float reach, string field)
    {
        for (int i = 0; i < values.Length; i++)
            if (!Usable(values[i], reach)) return Describe(field, i, values[i]);
        return null;
    }

    private static string? Finite(float[] values, string field)
    {
        for (int i = 0; i < values.Length; i++)
            if (!float.IsFinite(values[i])) return Describe(field, i, values[i]);
        return null;
    }

    private static string? Scale(float[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            float s = values[i];
            if (!(s > 0f && s <= MaxScale)) return Describe(nameof(MyLevelData.arrayOfLocalScaleX), i, s);
        }
        return null;
    }

    private static string Describe(string field, int index, float value) =>
        (index < 0 ? field : $"{field}[{index}]") + " = " + value.ToString(CultureInfo.InvariantCulture);
}
