using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Drags the pool game's pipe and ship in their parent's space: the pipe to the pool's edge, the ship
/// into the water. Added by <see cref="Outdoor"/> while the tool may be dragged, removed on arrival.
/// </summary>
[RequiresComponent(typeof(BoxCollider))]
public sealed class OutdoorDrag : Behaviour
{
    private const float HeldDepth = -3.18f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 pos;
    public int sort;
    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnStart()
    {
        pos = Transform.LocalPosition;
        sort = GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
    }

    protected override void OnPointerDown()
    {
        offset = Transform.LocalPosition - PointerWorld();
        if (Name == "WaterPipe") Outdoor.DownArrow(4.33f, -0.87f);
        else if (Name == "Ship") Outdoor.DownArrow(3.83f, -0.91f);
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        var p = PointerWorld() + offset;
        float x = p.X, y = p.Y;
        if (Name == "WaterPipe")
        {
            x = Math.Clamp(x, 6.98f, 9.98f);
            y = Math.Clamp(y, -4.57f, -0.13f);
        }
        Transform.LocalPosition = new Vector3(x, y, HeldDepth);
        if (Name == "WaterPipe" && Inside(7.38f, -3.49f, 9.01f, -0.87f)) PipeArrived();
        else if (Name == "Ship" && Inside(-5.52f, -3.08f, 4.96f, -0.47f)) ShipArrived();
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp()
    {
        Input.CursorVisible = true;
        if (Name == "WaterPipe") Outdoor.DownArrow(5.1f, -3.76f);
        else if (Name == "Ship") Outdoor.DownArrow(4.96f, -3.47f);
        Transform.LocalPosition = pos;
        ActionUpEvent?.Invoke();
    }

    private void PipeArrived()
    {
        Detach();
        Transform.LocalPosition = new Vector3(8.17f, -1.15f, 0);
        Room()?.PipeSet();
    }

    private void ShipArrived()
    {
        Detach();
        Room()?.ShipSet();
    }

    private void Detach()
    {
        PendingShared.HideArrow();
        SceneObject.Destroy(GetComponent<BoxCollider>());
        SceneObject.Destroy(this);
    }

    private bool Inside(float left, float bottom, float right, float top)
    {
        var p = Transform.LocalPosition;
        return p.X > left && p.Y > bottom && p.X < right && p.Y < top;
    }

    private static Outdoor? Room() => SceneObject.Find("OutDoor")?.GetComponent<Outdoor>();

    private Vector3 PointerWorld() => Camera.Main?.ScreenToWorldPoint(Input.PointerPosition with { Z = screenPoint.Z }) ?? Vector3.Zero;
}
