using System.Collections;
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Sound;

namespace Game.Playhouse;

/// <summary>
/// Lets the child pick the topmost draggable item under the finger, drag it within the room's
/// limits (scaled with its height) and let go; 0.05 s after the finger lifts the item decides
/// where it lands. While an item is held the camera does not pan. A listener on the pointer route.
/// </summary>
public sealed class ItemMover : Behaviour, IPointerHandler
{
    private const float PickRadius = 0.1f;
    private const float ReleaseDelay = 0.05f;
    private const string DragLayer = "Drag_Layer";

    public static ItemMover? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<ItemMover?> InstanceSlot = new();
    /// <summary>The held item; null when nothing is held.</summary>
    public static SceneObject? selectedItem { get => SelectedItemSlot.Value; set => SelectedItemSlot.Value = value; }
    private static readonly PerRuntime<SceneObject?> SelectedItemSlot = new();
    /// <summary>World position of the held item when it was picked.</summary>
    public static Vector3 previousPosition { get => PreviousPositionSlot.Value; set => PreviousPositionSlot.Value = value; }
    private static readonly PerRuntime<Vector3> PreviousPositionSlot = new();

    public LayerMask interactableLayer;
    public bool isScalingEffectUse = true;
    public float TopYLimit;
    public float BottomYLimit = -2f;
    public float minScaling = 0.4f;
    public float maxScaling = 1f;
    /// <summary>From a successful pick until its release was processed; blocks new picks.</summary>
    public bool stop;
    public Vector3 offset;
    public Vector3 curPosition;
    public float screenMaxHeight;
    /// <summary>The room's sound player.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;

    private Camera? mainCamera;
    private readonly List<Collider2D> hits = new();
    private readonly List<SpriteRenderer> pictures = new();
    private readonly List<PlacingObjectData> areas = new();
    /// <summary>The held item's own reactions to being held.</summary>
    private readonly List<IHeldReaction> reactions = new();
    private PanHold? pan;
    private PickedFrom? pickedFrom;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    /// <summary>The room goes: nothing of it stays in the hand.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        selectedItem = null;
        CameraPan.Release(ref pan);
    }

    void IPointerHandler.OnPress(Vector3 screen) => OnTouchBegin(screen);

    void IPointerHandler.OnDrag() => OnTouchMoved();

    void IPointerHandler.OnRelease() => OnTouchEnded();

    protected override void OnStart()
    {
        screenMaxHeight = MainScript.maxHeightFromCenter;
        mainCamera = Camera.Main;
    }

    /// <summary>Picks the draggable item drawn highest under the screen position (pixels).</summary>
    public void OnTouchBegin(Vector3 screenPosition)
    {
        mainCamera ??= Camera.Main;
        if (mainCamera == null) return;
        var w = mainCamera.ScreenToWorldPoint(screenPosition with { Z = 0 });
        if (stop) return;
        var item = TopmostDraggable(new Vector2(w.X, w.Y));
        if (item != null) Lift(item);
    }

    /// <summary>Puts the item in the hand at once, as a stock does with what it hands out; not while something is held.</summary>
    public void Hold(Interactable item)
    {
        mainCamera ??= Camera.Main;
        if (mainCamera == null || stop || item.IsDestroyed) return;
        Lift(item);
    }

    /// <summary>Takes the item out of its place and draws it above everything while it is held.</summary>
    private void Lift(Interactable item)
    {
        if (item.tappingSound != null) sounds?.PlayEffect(item.tappingSound);
        pan ??= CameraPan.Take();
        stop = true;
        var t = item.Transform;
        selectedItem = item.SceneObject;
        pickedFrom = new PickedFrom(t);
        t.SetParent(null);
        t.LocalScale = item.originalScale;
        t.LocalRotation = item.originalRotation;
        previousPosition = t.Position;
        item.StartAction();
        if (item is ClothAttacherObjects cloth) cloth.TakeUnfoldedLook();
        pictures.Clear();
        item.SceneObject.GetComponentsInChildren(pictures);
        foreach (var r in pictures) r.SortingLayerName = DragLayer;
        offset = t.Position - mainCamera!.ScreenToWorldPoint(Input.PointerPosition with { Z = 0 });
        reactions.Clear();
        item.SceneObject.GetComponents(reactions);
        foreach (var r in reactions) r.OnPicked();
        SetOwnAreaColliders(item.SceneObject, false);
        if (item.isAllowToChangeAnimation) PlayRestPose(item.GetComponent<Animator>());
        item.StopLoopSound();
        UndoLastArea(item);
    }

    private Interactable? TopmostDraggable(Vector2 w)
    {
        hits.Clear();
        Physics2D.OverlapCircle(w, PickRadius, hits, interactableLayer);
        Interactable? choice = null;
        int best = -100;
        foreach (var c in hits)
        {
            var it = c.GetComponent<Interactable>();
            if (it == null || !(it.isAllowToDrag || it.keepsPress)) continue;
            int order = it.GetHighestSortingOrder();
            // A held item counts in its holder's highest order; on that tie the item in the hand is the one on top.
            bool heldByChoice = order == best && choice != null && it.Transform != choice.Transform && it.Transform.IsChildOf(choice.Transform);
            if (order > best || heldByChoice) { best = order; choice = it; }
        }
        return choice is { isAllowToDrag: true } ? choice : null;
    }

    /// <summary>Returns the area the item was last put into to its rest pose.</summary>
    private static void UndoLastArea(Interactable item)
    {
        var last = item.lastInteractedWithObject;
        if (last == null) return;
        var animator = last.GetComponent<Animator>();
        if (animator == null) return;
        PlayRestPose(animator);
        var lastItem = last.GetComponent<Interactable>();
        if (lastItem != null) lastItem.isAllowToChangeAnimation = true;
        last.GetComponent<PlacingObjectData>()?.StopLoopSound();
        item.lastInteractedWithObject = null;
    }

    /// <summary>The rest pose is the state named after the controller's first clip.</summary>
    internal static void PlayRestPose(Animator? animator)
    {
        if (animator != null && animator.Clips.Count > 0) animator.Play(animator.Clips[0].Name);
    }

    public void OnTouchMoved()
    {
        if (selectedItem == null || mainCamera == null) return;
        var q = mainCamera.ScreenToWorldPoint(Input.PointerPosition with { Z = 0 });
        curPosition = q + offset;
        float camY = mainCamera.Transform.Position.Y;
        curPosition.Y = Limits.Clamp(curPosition.Y, camY - screenMaxHeight, camY + screenMaxHeight);
        var (lowX, highX) = HorizontalLimits(Scenes.ActiveSceneName);
        curPosition.X = Limits.Clamp(curPosition.X, lowX, highX);
        var t = selectedItem.Transform;
        t.Position = curPosition;
        foreach (var r in reactions)
            if (r is not Behaviour { IsDestroyed: true }) r.OnHeldDrag();
        if (isScalingEffectUse) ChangeMyScaleAccordingToWorld(t);
    }

    internal static (float low, float high) HorizontalLimits(string sceneName) => sceneName switch
    {
        "GroundFloor" => (-24.74f, 24.74f),
        "OutDoor" => (-16.2f, 11.17f),
        _ => (-10.85f, 11.17f),
    };

    /// <summary>Scale from <see cref="minScaling"/> at y ≥ 0 to <see cref="maxScaling"/> at <see cref="BottomYLimit"/> and below.</summary>
    public void ChangeMyScaleAccordingToWorld(Transform t)
    {
        float factor = Limits.Clamp01((TopYLimit + t.Position.Y - TopYLimit) / BottomYLimit);
        float s = minScaling + (maxScaling - minScaling) * factor;
        t.LocalScale = new Vector3(s, s, s);
    }

    public void OnTouchEnded() => StartRoutine(x());

    /// <summary>
    /// The room is saved or left with an item still in the hand: it goes back to where it was picked,
    /// with its layers and orders, as if it had never been lifted, so no file holds it in the air.
    /// </summary>
    public void PutBackHeldItem()
    {
        var from = pickedFrom;
        if (LetGo() is { IsDestroyed: false } held)
        {
            from?.PutBack(held.Transform);
            held.GetComponent<Interactable>()?.EndAction();
            SetOwnAreaColliders(held, true);
        }
        FreeTheHand();
    }

    /// <summary>Ends the held item's reactions and empties the hand; the item that was held, if any.</summary>
    private SceneObject? LetGo()
    {
        var held = selectedItem;
        if (held != null)
            foreach (var r in reactions)
                if (r is not Behaviour { IsDestroyed: true }) r.OnLetGo();
        reactions.Clear();
        selectedItem = null;
        pickedFrom = null;
        return held;
    }

    /// <summary>Gives the camera back and lets the next press pick.</summary>
    private void FreeTheHand()
    {
        CameraPan.Release(ref pan);
        stop = false;
    }

    private IEnumerator x()
    {
        yield return Wait.Seconds(ReleaseDelay);
        // An item destroyed while held is only let go of.
        if (LetGo() is { IsDestroyed: false } held && held.GetComponent<Interactable>() is { } item)
        {
            item.EndAction();
            item.InteractedWith();
            SetOwnAreaColliders(held, true);
        }
        FreeTheHand();
    }

    /// <summary>Switches the colliders of the areas inside the item, so it cannot be dropped onto itself.</summary>
    private void SetOwnAreaColliders(SceneObject item, bool enabled)
    {
        areas.Clear();
        item.GetComponentsInChildren(areas, includeInactive: true);
        foreach (var area in areas)
        {
            var c = area.AreaCollider;
            if (c != null) c.Enabled = enabled;
        }
    }
}
