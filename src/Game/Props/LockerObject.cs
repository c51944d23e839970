using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Sound;

namespace Game.Props;

/// <summary>
/// A cupboard or door that opens and closes when tapped and locks the items inside while closed:
/// their drag permission is taken away and the areas inside stop catching items. It shows its
/// state by turning about its y axis (a hinged door) or by swapping an open and a closed picture.
/// Every locker starts closed. One that works on its own listens on the pointer route.
/// </summary>
public sealed class LockerObject : Behaviour, IPointerHandler
{
    private const float TurnSeconds = 0.5f;
    private const float PictureUnlockDelay = 0.1f;
    private const string CharacterMark = "Char";

    public lockerState currentState = lockerState.mid;
    public Collider2D[] arrayOfAreaUnderConsidration = [];
    public bool isToHideAlsoWhenClosed;
    public bool isWorkingIndependently = true;
    public bool isAngleBased = true;
    public float rotationAngleY;
    public SceneObject? OpenStateImage, CloseStateImage;
    public bool isColliderBased;
    public AudioClip? openingSound, closingSound;
    /// <summary>The room's sound player.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;

    private float defaultRotationY;
    private bool stop;
    private bool tapped;
    private Bounds openStateBound, closeStateBound;
    private PanHold? pan;
    private Action? opened, closed;

    /// <summary>The locker begins to open (what stands behind its door may react: a machine stops).</summary>
    public event Action<LockerObject>? Opening;
    /// <summary>A turning locker's closing turn ended.</summary>
    public event Action<LockerObject>? TurnedShut;

    /// <summary>
    /// Setting a state runs its movement even when the value is unchanged; writing currentState
    /// directly moves nothing.
    /// </summary>
    public lockerState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            if (value == lockerState.close)
            {
                Log.Info("Close");
                CloseTheLocker();
            }
            else if (value == lockerState.open)
            {
                Log.Info("Open");
                OpenTheLocker();
            }
        }
    }

    protected override void OnEnable()
    {
        if (isWorkingIndependently) Runtime.Current.PointerRoute.Listen(this);
    }

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    void IPointerHandler.OnPress(Vector3 screen) => OnTouchBegin(screen);

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() => OnTouchEnded();

    protected override void OnStart()
    {
        // Read before the close below, which turns the door to this angle.
        defaultRotationY = Transform.EulerAnglesWorld.Y;
        LockObjects();
        if (!isAngleBased)
        {
            // Measured once, before the close below hides the open picture; a picture moved later
            // is still tested at its old place.
            openStateBound = PictureBounds(OpenStateImage);
            closeStateBound = PictureBounds(CloseStateImage);
        }
        CurrentState = lockerState.close;
    }

    private Bounds PictureBounds(SceneObject? picture)
    {
        if (picture == null) return default;
        if (isColliderBased) return picture.GetComponent<Collider2D>()?.Bounds ?? default;
        return picture.GetComponent<SpriteRenderer>()?.Bounds ?? default;
    }

    public void OnTouchBegin(Vector3 screenPosition)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(screenPosition);
        var p = new Vector3(world.X, world.Y, 0);
        foreach (var c in Physics2D.OverlapPointAll(Vec.XY(p)))
            if (c.SceneObject.Name.Contains(CharacterMark)) return;

        if (isAngleBased) TapTurning(p);
        else TapPicture(p);
    }

    private void TapTurning(Vector3 p)
    {
        if (!OverOwnBox(Vec.XY(p))) return;
        pan = CameraPan.TakeForPress(pan);
        if (stop) return;
        stop = true;
        Toggle();
    }

    private void TapPicture(Vector3 p)
    {
        var bound = currentState == lockerState.close ? closeStateBound : openStateBound;
        if (!bound.Contains2D(Vec.XY(p))) return;
        pan = CameraPan.TakeForPress(pan);
        Toggle();
    }

    // Only a tap sounds: the start and a restore change the state silently.
    private void Toggle()
    {
        tapped = true;
        try { CurrentState = currentState == lockerState.close ? lockerState.open : lockerState.close; }
        finally { tapped = false; }
    }

    /// <summary>Whether the point lies over the locker's own box, seen along the view axis (its depth does not matter).</summary>
    private bool OverOwnBox(Vector2 p)
    {
        // The 3D box is asked only when there is no 2D one.
        var box2D = GetComponent<BoxCollider2D>();
        if (box2D != null) return box2D.Bounds.Contains2D(p);
        var box = GetComponent<BoxCollider>();
        return box != null && box.ContainsXY(p);
    }

    public void OnTouchEnded() => CameraPan.Release(ref pan);

    public void OpenTheLocker()
    {
        if (tapped) sounds?.PlayEffect(openingSound);
        Opening?.Invoke(this);
        if (isAngleBased)
        {
            opened ??= () => { UnlockObjects(); stop = false; };
            TurnTo(rotationAngleY).OnComplete(opened);
        }
        else
        {
            CloseStateImage?.SetActive(false);
            OpenStateImage?.SetActive(true);
            Invoke(nameof(UnlockObjects), PictureUnlockDelay);
        }
    }

    public void CloseTheLocker()
    {
        if (tapped) sounds?.PlayEffect(closingSound);
        // A picture locker closed again within the unlock delay must not unlock afterwards.
        CancelInvoke(nameof(UnlockObjects));
        LockObjects();
        if (!isAngleBased)
        {
            OpenStateImage?.SetActive(false);
            CloseStateImage?.SetActive(true);
            return;
        }
        closed ??= () =>
        {
            stop = false;
            TurnedShut?.Invoke(this);
        };
        TurnTo(defaultRotationY).OnComplete(closed);
    }

    private Tween TurnTo(float y)
    {
        // The current x and z are passed on as targets, so that only y is given a new value.
        var world = Transform.EulerAnglesWorld;
        return Transform.TweenLocalRotate(new Vector3(world.X, y, world.Z), TurnSeconds, RotateMode.Fast).SetEase(Ease.Linear);
    }

    public void LockObjects() => SetLocked(true);

    public void UnlockObjects() => SetLocked(false);

    private void SetLocked(bool locked)
    {
        foreach (var area in arrayOfAreaUnderConsidration)
            if (area != null) SetItemsDraggable(area, !locked);
        foreach (var area in arrayOfAreaUnderConsidration)
        {
            if (area == null) continue;
            area.Enabled = !locked;
            if (isToHideAlsoWhenClosed) area.SceneObject.SetActive(!locked);
        }
    }

    private static void SetItemsDraggable(Collider2D area, bool draggable)
    {
        foreach (var item in ItemsIn(area)) item.isAllowToDrag = draggable;
    }

    /// <summary>The items a closed locker holds fast: those in its areas.</summary>
    public IEnumerable<Interactable> ItemsInside()
    {
        foreach (var area in arrayOfAreaUnderConsidration)
            if (area != null)
                foreach (var item in ItemsIn(area)) yield return item;
    }

    /// <summary>An area's items: the first child of each of its points, or its own children where it has no points.</summary>
    private static IEnumerable<Interactable> ItemsIn(Collider2D area)
    {
        var data = area.GetComponent<PlacingObjectData>();
        if (data == null) yield break;
        var t = area.Transform;
        if (data.arrayOfPoints.Length > 0)
        {
            int k = Math.Min(data.arrayOfPoints.Length, t.ChildCount);
            for (int i = 0; i < k; i++)
            {
                var point = t.GetChild(i);
                if (point.ChildCount == 0) continue;
                var item = point.GetChild(0).GetComponent<Interactable>();
                if (item != null) yield return item;
            }
            yield break;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var item = t.GetChild(i).GetComponent<Interactable>();
            if (item != null) yield return item;
        }
    }

    /// <summary>Replaces <paramref name="Group"/> by an array of <paramref name="Size"/> keeping its first entries.</summary>
    public void GroupResize(int Size, ref Collider2D[] Group)
    {
        // Growing leaves null entries at the end, which SetLocked skips; going from 5 to 3 drops
        // the last two.
        var resized = new Collider2D[Size];
        Array.Copy(Group, resized, Math.Min(Size, Group.Length));
        Group = resized;
    }
}
