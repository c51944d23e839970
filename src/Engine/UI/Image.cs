namespace Engine;

/// <summary>A UI picture with a fill amount. STUB: the UI subsystem fills this in.</summary>
public sealed class Image : UIElement
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
}
