using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking along +z. The main camera is the first live camera tagged
/// "MainCamera", else the first live camera. Screen pixels have their origin at the lower left.
/// </summary>
public sealed class Camera : LiveComponent
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.78f, 0.93f, 1f);

    public static Camera? Main => Runtime.Current.Cameras.Main;

    public float Aspect => Runtime.Current.Screen.Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = SceneObject.Runtime.Screen;
        var p = Transform.Position;
        float unitsPerPixel = 2f * OrthographicSize / s.Height;
        return new Vector3(p.X + (screen.X - s.Width * 0.5f) * unitsPerPixel,
                           p.Y + (screen.Y - s.Height * 0.5f) * unitsPerPixel,
                           p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = SceneObject.Runtime.Screen;
        var p = Transform.Position;
        float pixelsPerUnit = s.Height / (2f * OrthographicSize);
        return new Vector3((world.X - p.X) * pixelsPerUnit + s.Width * 0.5f,
                           (world.Y - p.Y) * pixelsPerUnit + s.Height * 0.5f,
                           world.Z - p.Z);
    }

    /// <summary>The world rectangle in view.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = Transform.Position;
            float h = OrthographicSize * 2f;
            return new Bounds(new Vector3(p.X, p.Y, 0), new Vector3(h * Aspect, h, 0));
        }
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (live) SceneObject.Runtime.Cameras.Add(this);
        else SceneObject.Runtime.Cameras.Remove(this);
    }
}
