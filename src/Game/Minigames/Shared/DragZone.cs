using System.Numerics;

namespace Game.Minigames.Shared;

/// <summary>
/// A rectangle in the tool's parent space where a tool works on a spot. The bounds are strict: a tool
/// exactly on an edge is outside.
/// </summary>
public readonly record struct DragZone(float Left, float Right, float Bottom, float Top)
{
    public bool Contains(Vector3 local) => local.X > Left && local.Y > Bottom && local.X < Right && local.Y < Top;
}
