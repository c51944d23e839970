using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>
/// Sizes an edge-anchored icon to the view and pins it to the screen's left edge, each time it is
/// enabled. At scene start the camera may not be live yet; then it waits for its first frame.
/// </summary>
public sealed class ScaleIcons : Behaviour
{
    private bool pending;

    protected override void OnEnable() => pending = !Apply();

    protected override void OnStart()
    {
        if (pending) pending = !Apply();
    }

    private bool Apply()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        float h = camera.OrthographicSize;
        Transform.LocalScale = new Vector3(180f * h, 180f * h, 1f);
        var p = Transform.Position;
        Transform.Position = new Vector3(camera.ScreenToWorldPoint(Vector3.Zero).X, p.Y, p.Z);
        return true;
    }
}
