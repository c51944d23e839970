using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// A bobbing arrow over the thing a free-play game wants next (a root object, so its local position is a
/// world position). It is placed again only when the thing changes or moves, so its bob runs undisturbed.
/// </summary>
public sealed class StepArrow(SceneObject? arrow, float above)
{
    private SceneObject? target;
    private Vector3 placedAt;
    private bool placed;

    /// <summary>Points at the thing, or parks the arrow out of view for none.</summary>
    public void Point(SceneObject? next)
    {
        var at = next?.Transform.Position ?? Vector3.Zero;
        if (placed && next == target && Vector3.DistanceSquared(at, placedAt) < 0.01f) return;
        placed = true;
        target = next;
        placedAt = at;
        if (arrow == null) return;
        if (next == null) GuideArrow.Place(arrow, GuideArrow.ParkX, 0);
        else GuideArrow.Place(arrow, at.X, at.Y + above);
    }
}
