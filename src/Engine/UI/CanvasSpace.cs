using System.Numerics;

namespace Engine;

/// <summary>Maps canvas units to where they are drawn: screen pixels (origin lower left) or world units.</summary>
internal readonly struct CanvasSpace
{
    private readonly Transform? world;
    private readonly Vector2 origin;
    private readonly float scale;

    private CanvasSpace(Transform? world, Vector2 origin, float scale)
    {
        this.world = world;
        this.origin = origin;
        this.scale = scale;
    }

    public static CanvasSpace World(Transform t) => new(t, Vector2.Zero, 1f);

    /// <summary>A screen canvas, drawn in the game's frame above a banner's strip unless <paramref name="inView"/> is false.</summary>
    public static CanvasSpace Screen(ScreenInfo s, bool inView = true)
    {
        float k = inView ? s.ViewScale : 1f;
        var origin = inView ? s.ViewOrigin : Vector2.Zero;
        return new(null, origin + new Vector2(s.Width * 0.5f, s.Height * 0.5f) * k, k * s.Height / UiSystem.ReferenceHeight);
    }

    public Vector2 Map(Vector2 p) => world != null ? Vec.XY(world.TransformPoint(new Vector3(p, 0))) : origin + p * scale;

    /// <summary>Canvas units under a screen pixel; false when the canvas is flattened to nothing.</summary>
    public bool Unmap(Vector2 screenPixel, Camera? camera, out Vector2 p)
    {
        if (world == null)
        {
            p = (screenPixel - origin) / scale;
            return scale > 0;
        }
        p = default;
        var s = world.LossyScale;
        if (camera == null || s.X == 0 || s.Y == 0) return false;
        var w = camera.ScreenToWorldPoint(new Vector3(screenPixel, 0));
        p = Vec.XY(world.InverseTransformPoint(w with { Z = world.Position.Z }));
        return true;
    }
}
