using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// Moves a mini-game tool under the finger. Attached to the tool while it may be dragged and removed
/// (with its 3D box) when its job is done. The engine runs the three pointer steps on the tool's box:
/// pointer-down, drag (every held frame, moved or not) and release. A room's tool subclass adds its
/// reactions in <see cref="ToolDown"/>, <see cref="ToolDragged"/> and <see cref="ToolUp"/>; the events
/// are raised after them.
/// </summary>
[RequiresComponent(typeof(BoxCollider))]
public abstract class ToolDrag : Behaviour
{
    /// <summary>Height of a held tool's world position, in front of its popup.</summary>
    public const float HeldZ = -7f;
    /// <summary>How far inside the view's edges a held tool's centre stays, so the child always sees it.</summary>
    public const float ViewMargin = 0.4f;

    /// <summary>Never written; its z is the depth at which the pointer becomes a world point.</summary>
    public Vector3 screenPoint;
    /// <summary>Tool position minus the pointer's world point, taken at pointer-down.</summary>
    public Vector3 offset;
    /// <summary>The tool's local position on its first frame: where a release puts it back.</summary>
    public Vector3 pos;
    /// <summary>The tool's sorting order on its first frame.</summary>
    public int sort;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected SpriteRenderer? Picture { get; private set; }

    /// <summary>True while the drag step must do nothing (tools with a <c>stop</c> flag).</summary>
    protected virtual bool Stopped
    {
        get => false;
        set { }
    }

    protected override void OnStart()
    {
        pos = Transform.LocalPosition;
        Picture = SceneObject.GetComponent<SpriteRenderer>();
        sort = Picture?.SortingOrder ?? 0;
    }

    protected sealed override void OnPointerDown()
    {
        offset = OffsetOrigin - PointerWorld();
        ToolDown();
        Stopped = false;
        ActionDownEvent?.Invoke();
    }

    protected sealed override void OnPointerDrag()
    {
        if (Stopped) return;
        var p = PointerWorld() + offset;
        Follow(new Vector2(p.X, p.Y));
        KeepInView();
        ToolDragged();
        ActionMoveEvent?.Invoke();
    }

    protected sealed override void OnPointerUp()
    {
        Input.CursorVisible = true;
        Stopped = true;
        ToolUp();
        ActionUpEvent?.Invoke();
    }

    /// <summary>What the offset is measured from: the world position, or the local one for tools held in local space.</summary>
    protected virtual Vector3 OffsetOrigin => Transform.Position;

    /// <summary>Puts the held tool at the pointer plus its offset.</summary>
    protected virtual void Follow(Vector2 point) => Transform.Position = new Vector3(point, HeldZ);

    /// <summary>
    /// The world points where the held tool may be put down when no arrow shows it a spot (the puzzle's
    /// places, the other wire ends), for play without a finger; none by default.
    /// </summary>
    public virtual void ListPlaces(List<Vector2> places) { }

    /// <summary>A held tool never leaves the view: its centre stays <see cref="ViewMargin"/> inside the edges.</summary>
    private void KeepInView()
    {
        if (Camera.Main is not { } camera) return;
        var view = camera.ViewBounds;
        var p = Transform.Position;
        float x = Math.Clamp(p.X, view.Min.X + ViewMargin, view.Max.X - ViewMargin);
        float y = Math.Clamp(p.Y, view.Min.Y + ViewMargin, view.Max.Y - ViewMargin);
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }

    protected virtual void ToolDown() { }
    protected virtual void ToolDragged() { }
    protected virtual void ToolUp() { }

    /// <summary>The tool's local position back at its rest point, at once.</summary>
    protected void PutBack() => Transform.LocalPosition = pos;

    private Vector3 PointerWorld()
    {
        var camera = Camera.Main;
        var screen = Input.PointerPosition;
        return camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(screen with { Z = screenPoint.Z });
    }
}
