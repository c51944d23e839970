using System.Numerics;
using Engine;

namespace Game.Access;

/// <summary>
/// One thing the highlight can rest on: where the finger presses it (a world point, or a screen
/// point for the UI), how big the ring is drawn, what acting does, and the object it stands for
/// (so the highlight keeps its place when the list is built again).
/// </summary>
public readonly record struct ScanTarget(ScanAction Action, Vector2 Point, bool OnScreen, float Size, SceneObject? Owner)
{
    /// <summary>The point in the game's screen frame, seen by this camera.</summary>
    public Vector2 ScreenPoint(Camera? camera) =>
        OnScreen || camera == null ? Point : Vec.XY(camera.WorldToScreenPoint(new Vector3(Point, 0)));
}
