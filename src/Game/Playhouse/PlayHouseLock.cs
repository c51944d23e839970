using Engine;
using Game.Controls;

namespace Game.Playhouse;

/// <summary>
/// Freezes the play-house while a mini-game is open: the camera stops, the character holders' 2D
/// colliders and the character bar are disabled (an open bar slides shut) and its button hidden, and the
/// collected items stop being draggable. It records what it changed and <see cref="Release"/> restores
/// exactly that, so an
/// item locked in a cupboard stays locked and a bar that closed meanwhile comes back. While it is held
/// it captures the pointer route, as the game's popup veil does, so no listener of the room (item mover,
/// bar, lockers, doors, camera) hears a press; a room saved meanwhile is saved as it was before the lock.
/// </summary>
public sealed class PlayHouseLock
{
    private readonly List<(Interactable item, bool wasDraggable)> items = new();
    private readonly List<Collider2D> colliders = new();
    private CameraController? camera;
    private bool cameraWasStopped;
    private CharacterBarController? bar;
    private SceneObject? barButton;
    private bool barButtonWasShown;
    private bool barWasOpen;

    /// <summary>The lock held in the running game's room, if any; one at a time.</summary>
    public static PlayHouseLock? Held { get => HeldSlot.Value; private set => HeldSlot.Value = value; }
    private static readonly PerRuntime<PlayHouseLock?> HeldSlot = new();

    public static bool IsHeld => Held != null;

    private PlayHouseLock() { }

    /// <summary>Takes the lock; null while another lock is held.</summary>
    public static PlayHouseLock? Take(IReadOnlyList<SceneObject?> characterHolders, IReadOnlyList<Interactable?> interactables, SceneObject? barObject, CameraController? roomCamera)
    {
        if (Held != null) return null;
        var l = new PlayHouseLock();
        l.FreezeCamera(roomCamera);
        foreach (var holder in characterHolders)
        {
            var c = holder != null && holder.ActiveInHierarchy ? holder.GetComponent<Collider2D>() : null;
            if (c == null || !c.Enabled) continue;
            c.Enabled = false;
            l.colliders.Add(c);
        }
        foreach (var item in interactables)
        {
            if (item == null || item.IsDestroyed) continue;
            l.items.Add((item, item.isAllowToDrag));
            item.isAllowToDrag = false;
        }
        if (barObject != null) l.FreezeBar(barObject);
        Runtime.Current.PointerRoute.Capture(l);
        Held = l;
        return l;
    }

    /// <summary>Gives back exactly what <see cref="Take"/> changed, whatever became inactive meanwhile.</summary>
    public void Release()
    {
        if (Held != this) return;
        Held = null;
        Runtime.Current.PointerRoute.Release(this);
        if (camera is { IsDestroyed: false }) camera.stopCam = cameraWasStopped;
        foreach (var c in colliders)
            if (!c.IsDestroyed) c.Enabled = true;
        foreach (var (item, was) in items)
            if (!item.IsDestroyed) item.isAllowToDrag = was;
        if (bar is { IsDestroyed: false })
        {
            bar.Enabled = true;
            if (barWasOpen) bar.OpenPanel();
        }
        if (barButton is { IsDestroyed: false }) barButton.SetActive(barButtonWasShown);
        colliders.Clear();
        items.Clear();
    }

    /// <summary>The drag flag a save writes for an item: the one it had before the lock.</summary>
    public static bool DragFlagToSave(Interactable item)
    {
        if (Held != null)
            foreach (var (i, was) in Held.items)
                if (i == item) return was;
        return item.isAllowToDrag;
    }

    /// <summary>After a restore changed the items' drag flags: takes them as the pre-lock flags and locks again.</summary>
    public static void Reassert()
    {
        if (Held == null) return;
        var items = Held.items;
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k].item;
            if (item.IsDestroyed) continue;
            items[k] = (item, item.isAllowToDrag);
            item.isAllowToDrag = false;
        }
    }

    /// <summary>A room that goes away drops its lock without restoring anything.</summary>
    public void Abandon()
    {
        Runtime.CurrentOrNull?.PointerRoute.Release(this);
        if (Held == this) Held = null;
    }

    private void FreezeCamera(CameraController? roomCamera)
    {
        if (roomCamera == null || roomCamera.IsDestroyed) return;
        camera = roomCamera;
        cameraWasStopped = camera.stopCam;
        camera.stopCam = true;
        // The tap that opened the game began a pan that the frozen camera never sees end.
        camera.OnTouchEnded();
    }

    private void FreezeBar(SceneObject barObject)
    {
        var controller = barObject.GetComponent<CharacterBarController>();
        if (barObject.ActiveInHierarchy && controller is { Enabled: true })
        {
            // An open bar slides shut, so none of it lies under the popup; it opens again after.
            barWasOpen = controller.isCharacterPanelOpen;
            if (barWasOpen) controller.ClosePanel();
            controller.Enabled = false;
            bar = controller;
        }
        // The bar's button is screen UI drawn over the popup: it goes away while the game is open.
        barButton = controller?.characterPanelTransform?.SceneObject;
        if (barButton == null) return;
        barButtonWasShown = barButton.ActiveSelf;
        barButton.SetActive(false);
    }
}
