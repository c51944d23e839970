using System.Numerics;
using Engine;
using Game.Controls;

namespace Game.Props;

/// <summary>
/// A lever or arm that follows the finger: dragging moves the target of its bone chain, and the
/// part turns smoothly toward its focus point.
/// </summary>
public sealed class HingeMachinesObjects : Behaviour
{
    private const float TurnRate = 10f;

    public Transform? IK_CCD;
    public Transform? focusPoint;

    private PanHold? pan;
    private Vector3 offset = Vector3.Zero;
    private Vector3 curScreenPoint;
    private Vector3 curPosition;

    protected override void OnPointerDown()
    {
        pan = CameraPan.TakeForPress(pan);
        if (IK_CCD != null) offset = Transform.Position - IK_CCD.Position;
    }

    protected override void OnPointerDrag()
    {
        var camera = Camera.Main;
        if (IK_CCD == null || camera == null) return;
        var pointer = Input.PointerPosition;
        curScreenPoint = new Vector3(pointer.X, pointer.Y, 0);
        curPosition = camera.ScreenToWorldPoint(curScreenPoint) - offset;
        // The screen point lies on the camera's plane; the target keeps its own depth.
        curPosition.Z = IK_CCD.Position.Z;
        IK_CCD.Position = curPosition;
        if (focusPoint == null) return;
        var here = Transform.Position;
        var focus = focusPoint.Position;
        float angle = MathF.Atan2(focus.Y - here.Y, focus.X - here.X) * (180f / MathF.PI);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, EulerAngles.FromZ(angle), Math.Min(1f, Time.DeltaTime * TurnRate));
    }

    protected override void OnPointerUp() => CameraPan.Release(ref pan);
}
