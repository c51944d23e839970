using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.Basement;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Shell;

namespace Game.Props;

/// <summary>
/// A cupboard or door that opens and closes when tapped and locks the items inside while closed:
/// their drag permission is taken away and the areas inside stop catching items. It shows its
/// state by turning about its y axis (a hinged door) or by swapping an open and a closed picture.
/// Every locker starts closed.
/// </summary>
public sealed class LockerObject : Behaviour
{
    private const float TurnSeconds = 0.5f;
    private const float PictureUnlockDelay = 0.1f;
    private const string CharacterMark = "Char";
    /// <summary>A washing-machine door: opening it stops the machine.</summary>
    private const string MachineDoorMark = "Cloth";
    /// <summary>A turning washing-machine door: the end of its closing turn makes the machine ready.</summary>
    private const string ReadyingDoorMark = "Cloth_";

    public lockerState currentState = lockerState.mid;
    public Collider2D[] arrayOfAreaUnderConsidration = [];
    public bool isToHideAlsoWhenClosed;
    public bool isWorkingIndependently = true;
    public bool isAngleBased = true;
    public float rotationAngleY;
    public SceneObject? OpenStateImage, CloseStateImage;
    public bool isColliderBased;
    public AudioClip? openingSound, closingSound;

    private float defaultRotationY;
    private bool stop;
    private Bounds openStateBound, closeStateBound;
    private Action<Vector3>? touchBegin;
    private Action? touchEnded;
    private Action? opened, closed;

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
        if (!isWorkingIndependently) return;
        touchBegin ??= OnTouchBegin;
        touchEnded ??= OnTouchEnded;
        MainScript.TouchBegin += touchBegin;
        MainScript.TouchEnded += touchEnded;
    }

    protected override void OnDisable()
    {
        if (touchBegin != null) MainScript.TouchBegin -= touchBegin;
        if (touchEnded != null) MainScript.TouchEnded -= touchEnded;
    }

    protected override void OnStart()
    {
        defaultRotationY = Transform.EulerAnglesWorld.Y;
        LockObjects();
        if (!isAngleBased)
        {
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
        if (camera == null || PlayHouseLock.IsHeld) return;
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
        CameraController.stop = true;
        if (stop) return;
        stop = true;
        CurrentState = currentState == lockerState.close ? lockerState.open : lockerState.close;
    }

    private void TapPicture(Vector3 p)
    {
        var bound = currentState == lockerState.close ? closeStateBound : openStateBound;
        if (!bound.Contains2D(Vec.XY(p))) return;
        CameraController.stop = true;
        CurrentState = currentState == lockerState.close ? lockerState.open : lockerState.close;
    }

    /// <summary>Whether the point lies over the locker's own box, seen along the view axis (its depth does not matter).</summary>
    private bool OverOwnBox(Vector2 p)
    {
        var box2D = GetComponent<BoxCollider2D>();
        if (box2D != null) return box2D.Bounds.Contains2D(p);
        var box = GetComponent<BoxCollider>();
        return box != null && box.ContainsXY(p);
    }

    public void OnTouchEnded() => CameraController.stop = false;

    public void OpenTheLocker()
    {
        if (Input.PointerDown) SoundManager.instance?.PlayEffect(openingSound);
        if (Name.Contains(MachineDoorMark)) SetMachineDoorClosed(false);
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
        if (Input.PointerDown) SoundManager.instance?.PlayEffect(closingSound);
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
            if (Name.Contains(ReadyingDoorMark)) SetMachineDoorClosed(true);
        };
        TurnTo(defaultRotationY).OnComplete(closed);
    }

    private static void SetMachineDoorClosed(bool closed)
    {
        var machine = SceneObject.FindObjectOfType<MachineWorking>();
        if (machine != null) machine.StartWorking = closed;
    }

    private Tween TurnTo(float y)
    {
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
        var data = area.GetComponent<PlacingObjectData>();
        if (data == null) return;
        var t = area.Transform;
        if (data.arrayOfPoints.Length > 0)
        {
            int k = Math.Min(data.arrayOfPoints.Length, t.ChildCount);
            for (int i = 0; i < k; i++)
            {
                var point = t.GetChild(i);
                if (point.ChildCount == 0) continue;
                var item = point.GetChild(0).GetComponent<Interactable>();
                if (item != null) item.isAllowToDrag = draggable;
            }
            return;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var item = t.GetChild(i).GetComponent<Interactable>();
            if (item != null) item.isAllowToDrag = draggable;
        }
    }

    /// <summary>Replaces <paramref name="Group"/> by an array of <paramref name="Size"/> keeping its first entries.</summary>
    public void GroupResize(int Size, ref Collider2D[] Group)
    {
        var resized = new Collider2D[Size];
        Array.Copy(Group, resized, Math.Min(Size, Group.Length));
        Group = resized;
    }
}
