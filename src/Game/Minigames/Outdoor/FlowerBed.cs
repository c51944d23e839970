using System.Numerics;
using Engine;

namespace Game.Minigames.Outdoor;

/// <summary>The flower bed as the rectangle between two corner objects; its edges count as outside.</summary>
public static class FlowerBed
{
    public static bool Contains(Vector3 p, SceneObject? upperRight, SceneObject? lowerLeft)
    {
        if (upperRight == null || lowerLeft == null) return false;
        var ur = upperRight.Transform.Position;
        var ll = lowerLeft.Transform.Position;
        return p.X < ur.X && p.Y < ur.Y && p.X > ll.X && p.Y > ll.Y;
    }
}
