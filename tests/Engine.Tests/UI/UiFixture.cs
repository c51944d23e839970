/*
 * Creates UI elements for tests and plays pointer input against them. Elements hang under a parent
 * transform given by the caller, usually that of a canvas from ScreenCanvas. Pointer events are
 * queued on the runtime's input and take effect in the single frame stepped straight after.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Builds canvases and elements, and presses the pointer at screen pixels.</summary>
internal static class UiFixture
{
    public static Canvas ScreenCanvas(string name = "Canvas", int order = 0)
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = order;
        return c;
    }

    /// <summary>
    /// With no anchor given it falls back to (0.5, 0.5), so the position is an offset from the
    /// parent's centre.
    /// </summary>
    public static Image Image(Transform parent, string name, Vector2 size, Vector2 at = default, Vector2? anchor = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var img = o.AddComponent<Image>();
        img.Size = size;
        img.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
        return img;
    }

    /// <summary>
    /// The list gains the button's name once per click, so its length is the click count.
    /// </summary>
    public static (Button button, List<string> clicks) Button(Transform parent, string name, Vector2 size, Vector2 at = default)
    {
        var img = Image(parent, name, size, at);
        var b = img.SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return (b, clicks);
    }

    public static void Press(TestWorld w, Vector2 px)
    {
        w.Runtime.Input.PushPointerDown(px);
        w.Frames(1);
    }

    public static void Release(TestWorld w, Vector2 px)
    {
        w.Runtime.Input.PushPointerUp(px);
        w.Frames(1);
    }

    /// <summary>
    /// Press and release land in two separate frames; without a release point the pointer goes up
    /// where it went down.
    /// </summary>
    public static void Tap(TestWorld w, Vector2 down, Vector2? up = null)
    {
        Press(w, down);
        Release(w, up ?? down);
    }
}
