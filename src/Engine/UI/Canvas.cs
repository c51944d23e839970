namespace Engine;

/// <summary>
/// Root of UI elements. A screen-space canvas lays its elements out in UI units on a
/// 1920 x 1080 reference screen scaled to the logical screen, centre origin; canvases draw by
/// their sorting order above the world. A world-space canvas draws its images in the world,
/// sorted among sprites by its sorting layer and order. STUB: the UI subsystem fills this in.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public int SortingOrder { get; set; }
    public string SortingLayerName { get; set; } = "Default";
}
