using System.Numerics;
using Engine;
using Game.Ads;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The ground floor's room behaviour and its cabinet cleaning: a tap on the offer opens the cabinet
/// close-up, the brush springs in, the child brushes five spiders away, the brush leaves and the
/// cabinet's inside becomes a place for things. The brush enters when popup element 1 holds exactly 13
/// children (the title, its 14th, is gone) and leaves when it holds exactly 8 (the spiders are gone).
/// </summary>
public sealed class GroundFloor : MiniGameRoom
{
    public const int ChildrenToEnter = 13;
    public const int ChildrenToLeave = 8;
    public static Vector3 BrushEntry => GroundFloorDrag.Brushing.Rest;
    public static readonly Vector3 BrushExit = new(-15.4f, -8.78f, -7f);
    public static Vector2 ArrowAtBrush => GroundFloorDrag.Brushing.ArrowAtRest;

    /// <summary>Step flags: the brush may work on spider 1 to 5 now.</summary>
    public static bool Spider1 { get => Spiders.Value[0]; set => Spiders.Value[0] = value; }
    public static bool Spider2 { get => Spiders.Value[1]; set => Spiders.Value[1] = value; }
    public static bool Spider3 { get => Spiders.Value[2]; set => Spiders.Value[2] = value; }
    public static bool Spider4 { get => Spiders.Value[3]; set => Spiders.Value[3] = value; }
    public static bool Spider5 { get => Spiders.Value[4]; set => Spiders.Value[4] = value; }
    private static readonly PerRuntime<bool[]> Spiders = new(static () => new bool[5]);

    /// <summary>The cleaning popup; element 1 is the parent of the five spiders.</summary>
    public SceneObject?[] CleaningPopup = [];
    /// <summary>The cabinet door, a <see cref="LockerObject"/> whose first area becomes the clean inside.</summary>
    public SceneObject? Door;
    /// <summary>The cabinet's inside area; its collider is enabled when the cleaning ends.</summary>
    public SceneObject? PlacingDoorObject;
    /// <summary>The cleaning offer on the cabinet.</summary>
    public SceneObject? CleaningButton;
    public SceneObject? brush;
    /// <summary>The brush has yet to enter.</summary>
    public bool BrushM;
    /// <summary>The brush is in play and has yet to leave.</summary>
    public bool BrushBack;

    protected override void OnStart()
    {
        MobAdsNetwork.instance?.HideBanner();
        CompletionKey.Reset(CompletionKey.KitchenCleaning);
        BrushM = true;
        SetSpiders(false);
        BrushBack = false;
        CollectInteractables();
        Popup.Hide(CleaningPopup);
        CleaningButton?.SetActive(true);
        SetInsideUsable(false);
    }

    protected override void OnUpdate()
    {
        var spiders = Popup.Part(CleaningPopup, 1);
        if (spiders == null) return;
        int children = spiders.Transform.ChildCount;
        // A brush that is hidden cannot come in; it waits for its popup to show.
        if (BrushM && children == ChildrenToEnter && brush is { ActiveInHierarchy: true }) BrushMove();
        else if (BrushBack && children == ChildrenToLeave) BrushBackMove();
    }

    /// <summary>The brush springs in; when it arrives the spiders can be brushed.</summary>
    public void BrushMove()
    {
        BrushM = false;
        if (brush == null) return;
        ToolMotion.Enter(brush.Transform, BrushEntry).OnComplete(BrushArrived);
    }

    private void BrushArrived()
    {
        if (brush is not { ActiveInHierarchy: true })
        {
            BrushM = true;
            Abandon(CleaningPopup, "the brush is not in the open popup");
            return;
        }
        SetSpiders(true);
        downArrow(ArrowAtBrush.X, ArrowAtBrush.Y);
        BrushBack = true;
        ToolMotion.Attach<GroundFloorDrag>(brush);
    }

    /// <summary>The spiders are gone: the brush stops, the room celebrates and the brush leaves.</summary>
    public void BrushBackMove()
    {
        BrushBack = false;
        Loops.Sound(GroundFloorDrag.BrushSound).StopIfPlaying();
        ToolMotion.Detach<GroundFloorDrag>(brush);
        Celebration.Play();
        ToolMotion.LeaveThen(brush, BrushExit, Close);
    }

    private void Close()
    {
        CleaningButton?.SetActive(false);
        Popup.Hide(CleaningPopup);
        SwapDoorArea();
        Complete();
    }

    /// <summary>
    /// The cabinet's clean inside takes the place of its dirty one in the door's areas, in the door's
    /// present state: usable when the door is open, shut away when it is closed.
    /// </summary>
    private void SwapDoorArea()
    {
        var locker = Door?.GetComponent<LockerObject>();
        var inside = PlacingDoorObject?.GetComponent<Collider2D>();
        if (locker == null || inside == null || locker.arrayOfAreaUnderConsidration.Length == 0)
        {
            Log.Warning("GroundFloor: the cabinet door or its inside area is missing; the inside stays as it was.");
            return;
        }
        var dirty = locker.arrayOfAreaUnderConsidration[0];
        if (dirty != null && dirty != inside) dirty.SceneObject.SetActive(false);
        locker.arrayOfAreaUnderConsidration[0] = inside;
        SetInsideUsable(true);
        if (locker.CurrentState == lockerState.close) locker.LockObjects();
    }

    private void SetInsideUsable(bool usable)
    {
        var inside = PlacingDoorObject?.GetComponent<Collider2D>();
        if (inside != null) inside.Enabled = usable;
    }

    /// <summary>The step flag of zone 1 to 5 (<see cref="Spider1"/> to <see cref="Spider5"/>).</summary>
    internal static bool SpiderFlag(int zone) => Spiders.Value[zone - 1];

    internal static void SetSpiderFlag(int zone, bool workable) => Spiders.Value[zone - 1] = workable;

    private static void SetSpiders(bool workable) => Array.Fill(Spiders.Value, workable);
}
