using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Shell;
using Game.Props;

namespace Game.Access;

/// <summary>
/// Lists what the highlight can rest on now, read from the game's own objects: buttons, items and
/// characters that can be lifted, props that hear a press, lockers and doors in free play; tools and
/// the popup's own controls while a mini-game is open.
/// </summary>
public sealed class TargetFinder
{
    private const float ButtonRingPixels = 1.3f;
    private const string MiniGameLayer = "MiniGame";
    private readonly List<LiveComponent> pressable = new();
    private readonly List<SceneObject> listened = new();
    // Kept between frames, so listing the targets allocates nothing once they have grown.
    private readonly List<Button> buttons = new();
    private readonly List<Interactable> items = new();
    private readonly List<LockerObject> lockers = new();
    private readonly List<DoorScripts> doors = new();

    public void FreePlay(List<ScanTarget> results)
    {
        results.Clear();
        var camera = Camera.Main;
        AddButtons(results);
        if (camera == null) return;
        if (PlayHouseLock.IsHeld)
        {
            AddPopupControls(results);
        }
        else
        {
            AddItems(results, camera);
            AddPressable(results, camera);
            AddListened(results, camera);
            AddLockersAndDoors(results, camera);
        }
        // A panel over the room takes the press, so what lies under it cannot be acted on.
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
            if (results[i] is var t && (t.OnScreen || !UnderUi(t.ScreenPoint(camera), t.Owner))) results[kept++] = t;
        results.RemoveRange(kept, results.Count - kept);
        results.Sort(AlongTheRoom);
    }

    /// <summary>The screen's buttons first, left to right, then the room from left to right: an order that panning does not change.</summary>
    private static int AlongTheRoom(ScanTarget a, ScanTarget b) =>
        a.OnScreen != b.OnScreen ? (a.OnScreen ? -1 : 1) : a.Point.X.CompareTo(b.Point.X);

    private static bool UnderUi(Vector2 screen, SceneObject? owner)
    {
        var runtime = Runtime.Current;
        bool inView = screen.X >= 0 && screen.Y >= 0 && screen.X <= runtime.Screen.Width && screen.Y <= runtime.Screen.Height;
        return inView && runtime.UI.HitTest(runtime.Screen.FromView(screen)) is { } hit && (owner == null || !IsOf(hit.SceneObject, owner));
    }

    private void AddButtons(List<ScanTarget> results)
    {
        var runtime = Runtime.Current;
        SceneObject.FindObjectsOfType(buttons);
        foreach (var button in buttons)
        {
            if (!button.Interactable || !button.IsActiveAndEnabled) continue;
            var image = button.SceneObject.GetComponent<Image>() ?? button.SceneObject.GetComponentInChildren<Image>();
            // Adverts are drawn over the whole screen; the scan never presses them.
            if (image?.Canvas is not { IgnoresViewInset: false } canvas) continue;
            if (canvas.IsWorldSpace)
            {
                AddWorldButton(results, button, image);
                continue;
            }
            if (!runtime.UI.ScreenRect(image, out var min, out var max)) continue;
            var centre = runtime.Screen.ToView((min + max) * 0.5f);
            if (runtime.UI.HitTest(runtime.Screen.FromView(centre)) is not { } hit || !IsOf(hit.SceneObject, button.SceneObject)) continue;
            float size = MathF.Max(max.X - min.X, max.Y - min.Y) * ButtonRingPixels / runtime.Screen.ViewScale;
            results.Add(new ScanTarget(ScanAction.Tap, centre, true, size, button.SceneObject));
        }
    }

    private static void AddWorldButton(List<ScanTarget> results, Button button, Image image)
    {
        var camera = Camera.Main;
        var runtime = Runtime.Current;
        // Behind a popup's veil it cannot be pressed, in the view or beside it.
        if (camera == null || image.Canvas is not { } canvas || !runtime.PointerRoute.MayTake(canvas.SceneObject)) return;
        var p = Vec.XY(image.Transform.Position);
        var screen = Vec.XY(camera.WorldToScreenPoint(new Vector3(p, 0)));
        // Beside the view it cannot be tried; the view pans to it first.
        bool inView = screen.X >= 0 && screen.X <= runtime.Screen.Width && screen.Y >= 0 && screen.Y <= runtime.Screen.Height;
        if (inView && (runtime.UI.HitTest(runtime.Screen.FromView(screen)) is not { } hit || !IsOf(hit.SceneObject, button.SceneObject))) return;
        var scale = image.Transform.LossyScale;
        results.Add(new ScanTarget(ScanAction.Tap, p, false, MathF.Max(image.Size.X * scale.X, image.Size.Y * scale.Y), button.SceneObject));
    }

    private void AddItems(List<ScanTarget> results, Camera camera)
    {
        var view = camera.ViewBounds;
        SceneObject.FindObjectsOfType(items);
        foreach (var item in items)
        {
            if (!item.isAllowToDrag || !item.IsActiveAndEnabled) continue;
            var bounds = Picture(item.SceneObject);
            if (bounds is not { } b || b.Center.Y < view.Min.Y || b.Center.Y > view.Max.Y) continue;
            results.Add(new ScanTarget(ScanAction.Lift, Vec.XY(b.Center), false, MathF.Max(b.Size.X, b.Size.Y), item.SceneObject));
        }
    }

    private void AddPressable(List<ScanTarget> results, Camera camera)
    {
        var view = camera.ViewBounds;
        pressable.Clear();
        PointerTargets.Collect(pressable);
        foreach (var c in pressable)
        {
            var p = PointerTargets.Centre(c);
            // A draggable item is listed to be lifted; lifting it and putting it back is its tap.
            if (p.Y < view.Min.Y || p.Y > view.Max.Y || c.SceneObject.GetComponent<Interactable>() is { isAllowToDrag: true }) continue;
            if (PointerTargets.At(p) != c) continue;
            results.Add(new ScanTarget(ScanAction.Tap, p, false, RingSize(c.SceneObject), c.SceneObject));
        }
    }

    /// <summary>What the route's listeners act on when pressed (the germs on the wall), unless a veil holds the route.</summary>
    private void AddListened(List<ScanTarget> results, Camera camera)
    {
        var route = Runtime.Current.PointerRoute;
        if (route.IsCaptured) return;
        listened.Clear();
        route.CollectTargets(listened);
        foreach (var o in listened) AddPicture(results, camera.ViewBounds, o);
    }

    private void AddPopupControls(List<ScanTarget> results)
    {
        pressable.Clear();
        PointerTargets.Collect(pressable);
        foreach (var c in pressable)
        {
            var p = PointerTargets.Centre(c);
            if (PointerTargets.At(p) != c) continue;
            bool tool = c.SceneObject.GetComponent<ToolDrag>() is { IsActiveAndEnabled: true };
            if (!tool && c.SceneObject.GetComponent<Renderer>()?.SortingLayerName != MiniGameLayer) continue;
            results.Add(new ScanTarget(tool ? ScanAction.Tool : ScanAction.Tap, p, false, RingSize(c.SceneObject), c.SceneObject));
        }
    }

    private void AddLockersAndDoors(List<ScanTarget> results, Camera camera)
    {
        var view = camera.ViewBounds;
        SceneObject.FindObjectsOfType(lockers);
        foreach (var locker in lockers)
            // One that turns on its hinge (the washing machine's door) is pressed on its own box.
            if (locker.IsActiveAndEnabled) AddPicture(results, view, locker.isAngleBased ? locker.SceneObject : Shown(locker.CloseStateImage, locker.OpenStateImage));
        SceneObject.FindObjectsOfType(doors);
        foreach (var door in doors)
            if (door.IsActiveAndEnabled) AddPicture(results, view, Shown(door.closeDoor, door.openDoor));
    }

    private static SceneObject? Shown(SceneObject? closed, SceneObject? open) =>
        closed is { ActiveInHierarchy: true } ? closed : open is { ActiveInHierarchy: true } ? open : null;

    private static void AddPicture(List<ScanTarget> results, Bounds view, SceneObject? picture)
    {
        if (picture == null || Picture(picture) is not { } b || b.Center.Y < view.Min.Y || b.Center.Y > view.Max.Y) return;
        results.Add(new ScanTarget(ScanAction.Tap, Vec.XY(b.Center), false, MathF.Max(b.Size.X, b.Size.Y), picture));
    }

    internal static Bounds? Picture(SceneObject o)
    {
        var collider = o.GetComponent<Collider2D>();
        if (collider is { IsActiveAndEnabled: true }) return collider.Bounds;
        var picture = o.GetComponent<SpriteRenderer>() ?? o.GetComponentInChildren<SpriteRenderer>();
        return picture?.Bounds;
    }

    internal static float RingSize(SceneObject o) => Picture(o) is { } b ? MathF.Max(b.Size.X, b.Size.Y) : 1f;

    private static bool IsOf(SceneObject hit, SceneObject owner) => hit == owner || hit.Transform.IsChildOf(owner.Transform);
}
