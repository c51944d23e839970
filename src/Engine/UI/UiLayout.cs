using System.Numerics;

namespace Engine;

/// <summary>
/// Lays out a canvas's elements. An element's centre is its anchor point on the parent's
/// rectangle (the canvas's for top elements) plus its local position, scaled by the local
/// scales above it; its size is <see cref="UIElement.Size"/> times the scales down to it. An
/// object without an element passes its parent's rectangle, moved and scaled, to its children.
/// Rotation is ignored inside a canvas.
/// </summary>
internal static class UiLayout
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public static void Build(Canvas canvas, ScreenInfo screen)
    {
        canvas.Rects.Clear();
        var size = canvas.RootSize(screen);
        if (canvas.SceneObject.GetComponent<Image>() is { IsLive: true } own)
            canvas.Rects.Add(new UiRect(own, -size * 0.5f, size * 0.5f));
        var t = canvas.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), Vector2.Zero, size, Vector2.One, canvas.Rects);
    }

    private static void Walk(Transform t, Vector2 parentCentre, Vector2 parentSize, Vector2 parentScale, List<UiRect> rects)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || o.GetComponent<Canvas>() != null) return;
        var local = t.LocalPosition;
        var scale = parentScale * new Vector2(t.LocalScale.X, t.LocalScale.Y);
        Vector2 centre, size;
        var element = o.GetComponent<UIElement>();
        if (element != null)
        {
            centre = parentCentre + (element.Anchor - Half) * parentSize + new Vector2(local.X, local.Y) * parentScale;
            size = element.Size * scale;
            if (element is Image { IsLive: true } or Text { IsLive: true })
            {
                var half = Vector2.Abs(size) * 0.5f;
                rects.Add(new UiRect(element, centre - half, centre + half));
            }
        }
        else
        {
            centre = parentCentre + new Vector2(local.X, local.Y) * parentScale;
            size = parentSize * new Vector2(t.LocalScale.X, t.LocalScale.Y);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), centre, size, scale, rects);
    }
}
