using System.Numerics;

namespace Engine;

/// <summary>Base of UI elements: a size in UI units and an anchor on the parent canvas (0..1, centre by default).</summary>
public abstract class UIElement : LiveComponent
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public bool RaycastTarget { get; set; } = true;
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
