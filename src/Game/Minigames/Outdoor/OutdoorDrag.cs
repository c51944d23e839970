using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Outdoor;

/// <summary>
/// Drags the pool game's pipe and ship in their parent's space: the pipe, held inside its box, to the
/// pool's edge; the ship into the water. Added by <see cref="Outdoor"/> while the tool may be dragged,
/// removed on arrival.
/// </summary>
public sealed class OutdoorDrag : ToolDrag
{
    private const float HeldLocalZ = -3.18f;
    /// <summary>Where the guide arrow points at the waiting pipe and ship.</summary>
    public static readonly Vector2 ArrowAtPipe = new(5.1f, -3.76f);
    public static readonly Vector2 ArrowAtShip = new(4.96f, -3.47f);
    private static readonly DragZone PipeZone = new(7.38f, 9.01f, -3.49f, -0.87f);
    private static readonly DragZone ShipZone = new(-5.52f, 4.96f, -3.08f, -0.47f);

    private bool IsPipe => Name == "WaterPipe";
    private bool IsShip => Name == "Ship";

    protected override Vector3 OffsetOrigin => Transform.LocalPosition;

    protected override void Follow(Vector2 point)
    {
        if (IsPipe) point = new Vector2(Math.Clamp(point.X, 6.98f, 9.98f), Math.Clamp(point.Y, -4.57f, -0.13f));
        Transform.LocalPosition = new Vector3(point, HeldLocalZ);
    }

    protected override void ToolDown()
    {
        if (IsPipe) Outdoor.DownArrow(4.33f, -0.87f);
        else if (IsShip) Outdoor.DownArrow(3.83f, -0.91f);
    }

    protected override void ToolDragged()
    {
        if (IsPipe && PipeZone.Contains(Transform.LocalPosition))
        {
            Arrive();
            Transform.LocalPosition = new Vector3(8.17f, -1.15f, 0);
            Outdoor.Find()?.PipeSet();
        }
        else if (IsShip && ShipZone.Contains(Transform.LocalPosition))
        {
            Arrive();
            Outdoor.Find()?.ShipSet();
        }
    }

    protected override void ToolUp()
    {
        if (IsPipe) Outdoor.DownArrow(ArrowAtPipe.X, ArrowAtPipe.Y);
        else if (IsShip) Outdoor.DownArrow(ArrowAtShip.X, ArrowAtShip.Y);
        PutBack();
    }

    private void Arrive()
    {
        GuideArrow.Hide();
        ToolMotion.Detach<OutdoorDrag>(SceneObject);
    }
}
