using System.Numerics;

namespace Engine;

/// <summary>
/// Base of UI elements: a size in UI units (world units on a world-space canvas) and an anchor
/// on the parent element's rectangle (0..1, centre by default). Its transform's local position
/// is the offset from that anchor, so tweens of the transform move it.
/// </summary>
public abstract class UIElement : LiveComponent
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    /// <summary>Whether a pointer over it counts as over the UI (and can press a button).</summary>
    public bool RaycastTarget { get; set; } = true;
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
