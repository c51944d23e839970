using System.Numerics;

namespace Engine;

/// <summary>
/// Root of UI elements. A screen-space canvas lays its elements out in UI units on a
/// 1920 x 1080 reference screen scaled to the logical screen by height, origin at the screen's
/// centre; screen canvases draw above the world by <see cref="Renderer.SortingOrder"/>, then in
/// the order they became live. A world-space canvas lays them out in world units on its own
/// transform and draws them in the world pass, sorted among sprites by its sorting layer and
/// order. Nested canvases lay out and draw themselves.
/// </summary>
public sealed class Canvas : Renderer
{
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    internal readonly List<UiRect> Rects = new();
    internal int LiveSequence;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value) return;
            renderMode = value;
            if (IsLive) RegisterWorldPass(value == CanvasRenderMode.WorldSpace);
        }
    }

    /// <summary>World-space canvases: the canvas rectangle in world units, which anchors of top elements refer to.</summary>
    public Vector2 Size { get; set; }

    /// <summary>A screen canvas drawn over the whole screen, outside the game's frame: adverts only.</summary>
    public bool IgnoresViewInset { get; set; }

    public bool IsWorldSpace => renderMode == CanvasRenderMode.WorldSpace;

    /// <summary>The canvas rectangle in its own units (UI units on screen, world units in the world).</summary>
    internal Vector2 RootSize(ScreenInfo screen) =>
        IsWorldSpace ? Size : new Vector2(screen.Width * UiSystem.ReferenceHeight / Math.Max(1, screen.Height), UiSystem.ReferenceHeight);

    internal CanvasSpace Space(ScreenInfo screen) => IsWorldSpace
        ? CanvasSpace.World(Transform)
        : CanvasSpace.Screen(screen, !IgnoresViewInset);

    public override Bounds Bounds
    {
        get
        {
            var space = Space(SceneObject.Runtime.Screen);
            var half = Size * 0.5f;
            var a = space.Map(-half);
            var b = space.Map(half);
            return Bounds.FromMinMax(new Vector3(Vector2.Min(a, b), Transform.Position.Z), new Vector3(Vector2.Max(a, b), Transform.Position.Z));
        }
    }

    /// <summary>Its elements may reach beyond its rectangle.</summary>
    public override bool CullsByBounds => false;

    /// <summary>World pass: draws a world-space canvas's images in hierarchy order.</summary>
    public override void Draw(IDrawSink sink)
    {
        if (!IsWorldSpace) return;
        var screen = SceneObject.Runtime.Screen;
        UiLayout.Build(this, screen);
        DrawImages(sink, Space(screen));
    }

    internal void DrawImages(IDrawSink sink, in CanvasSpace space)
    {
        for (int i = 0; i < Rects.Count; i++)
        {
            var r = Rects[i];
            if (!r.Element.IsLive) continue;
            if (r.Element is Image image) image.DrawRect(sink, space, r.Min, r.Max);
            else if (r.Element is Text text) text.DrawRect(sink, space, r.Min, r.Max);
        }
    }

    protected internal override void OnLiveChanged(bool live)
    {
        var ui = SceneObject.Runtime.UI;
        if (live) ui.Add(this);
        else ui.Remove(this);
        RegisterWorldPass(live && IsWorldSpace);
    }

    private void RegisterWorldPass(bool on)
    {
        var rendering = SceneObject.Runtime.Rendering;
        rendering.Remove(this);
        if (on) rendering.Add(this);
    }
}
