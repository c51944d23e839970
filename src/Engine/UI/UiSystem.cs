using System.Numerics;

namespace Engine;

/// <summary>
/// The UI event system: which element is under the pointer, which is selected, and button
/// clicks. <see cref="ProcessPointer"/> runs every frame before pointer events on colliders, in
/// real time, so the UI keeps working at time scale 0.
/// <para>Hits: raycast-target images of live elements; screen canvases first, the topmost
/// (last drawn) first, then world-space canvases, the front one first, none drawn behind an open
/// popup's veil (<see cref="PointerRoute.MayTake"/>).</para>
/// <para>Selection: a press over an enabled, interactable button selects its object at once. A
/// press that selects no button (over nothing, or over a plain image) clears the selection at
/// once, before the game sees the press, so a child's first touch after a button click plays
/// as usual. A hidden or destroyed selected object is cleared too. A click is the release over
/// the same button that was pressed.</para>
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceHeight = 1080f;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> screenOrder = new();
    private readonly List<Canvas> worldOrder = new();
    private int sequence;
    private Button? pressed;
    private static readonly Comparison<Canvas> ScreenOrder = (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.LiveSequence.CompareTo(b.LiveSequence);
    };
    private static readonly Comparison<Canvas> WorldOrder = RenderSystem.Compare;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether the pointer is over a raycast-target image this frame.</summary>
    public bool IsPointerOverUI { get; internal set; }
    public SceneObject? Selected { get; set; }

    /// <summary>
    /// True unless switched off; false makes every touch off the UI and no button clickable. A
    /// scene without UI needs no switch: with no canvas nothing is ever over the UI or selected.
    /// </summary>
    public bool Enabled { get; set; } = true;

    internal void Add(Canvas c)
    {
        c.LiveSequence = ++sequence;
        canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void ProcessPointer()
    {
        if (Selected != null && (!Selected.ActiveInHierarchy || Selected.IsPendingDestroy)) Selected = null;
        if (!Enabled)
        {
            IsPointerOverUI = false;
            pressed = null;
            return;
        }
        var input = runtime.Input;
        var hit = HitTest(input.RawPointerPosition);
        IsPointerOverUI = hit != null;
        if (input.PointerPressed)
        {
            var button = hit == null ? null : ButtonOf(hit.SceneObject);
            pressed = button is { CanPress: true } ? button : null;
            if (pressed != null) Selected = pressed.SceneObject;
            else Selected = null;
            if (!input.PointerReleased) return;
        }
        if (input.PointerReleased && pressed != null)
        {
            var target = pressed;
            pressed = null;
            if (target.CanPress && hit != null && ButtonOf(hit.SceneObject) == target) target.OnClick.Invoke();
        }
    }

    /// <summary>The first enabled button on the object or its ancestors, up to its canvas.</summary>
    private static Button? ButtonOf(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Button { IsActiveAndEnabled: true, IsPendingDestroy: false } b) return b;
            if (o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    /// <summary>The topmost raycast-target image under a screen pixel, or null.</summary>
    public Image? HitTest(Vector2 screenPixel)
    {
        var screen = runtime.Screen;
        SortCanvases();
        for (int i = screenOrder.Count - 1; i >= 0; i--)
        {
            var c = screenOrder[i];
            UiLayout.Build(c, screen);
            var hit = HitCanvas(c, c.Space(screen), screenPixel, null);
            if (hit != null) return hit;
        }
        var camera = runtime.Cameras.Main;
        for (int i = worldOrder.Count - 1; i >= 0; i--)
        {
            var c = worldOrder[i];
            // A world canvas drawn behind an open popup's veil is the veil's to hold, as a collider there is.
            if (!runtime.PointerRoute.MayTake(c.SceneObject)) continue;
            UiLayout.Build(c, screen);
            // World canvases are drawn in the game's frame, as the camera sees it.
            var hit = HitCanvas(c, c.Space(screen), screen.ToView(screenPixel), camera);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Where an image or a text of a screen-space canvas lies this frame, in screen pixels; false when it is not laid out.</summary>
    public bool ScreenRect(UIElement element, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var canvas = element.Canvas;
        if (canvas == null || canvas.IsWorldSpace || !element.IsLive) return false;
        var screen = runtime.Screen;
        UiLayout.Build(canvas, screen);
        var space = canvas.Space(screen);
        foreach (var r in canvas.Rects)
        {
            if (r.Element != element) continue;
            min = space.Map(r.Min);
            max = space.Map(r.Max);
            return true;
        }
        return false;
    }

    private static Image? HitCanvas(Canvas c, in CanvasSpace space, Vector2 screenPixel, Camera? camera)
    {
        if (!space.Unmap(screenPixel, camera, out var p)) return null;
        var rects = c.Rects;
        for (int i = rects.Count - 1; i >= 0; i--)
            if (rects[i].Element is Image { RaycastTarget: true } image && rects[i].Contains(p)) return image;
        return null;
    }

    private void SortCanvases()
    {
        screenOrder.Clear();
        worldOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
            (canvases[i].IsWorldSpace ? worldOrder : screenOrder).Add(canvases[i]);
        if (screenOrder.Count > 1) screenOrder.Sort(ScreenOrder);
        if (worldOrder.Count > 1) worldOrder.Sort(WorldOrder);
    }

    /// <summary>Draws screen-space canvases in logical screen pixels (origin lower left), by sorting order, after the world.</summary>
    public void DrawScreen(IDrawSink sink)
    {
        var screen = runtime.Screen;
        SortCanvases();
        for (int i = 0; i < screenOrder.Count; i++)
        {
            var c = screenOrder[i];
            UiLayout.Build(c, screen);
            c.DrawImages(sink, c.Space(screen));
        }
    }
}
