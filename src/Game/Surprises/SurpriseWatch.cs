using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Surprises;

/// <summary>
/// Watches a surprise's source once a frame and says when its trigger happens: a change seen
/// against the frame before, so the state a room starts or is restored in never counts as a find.
/// Allocates nothing per frame.
/// </summary>
public sealed class SurpriseWatch
{
    /// <summary>Taps further apart than this start the count again.</summary>
    public const float TapGapSeconds = 1.5f;

    private readonly Surprise surprise;
    private LockerObject? locker;
    private SwitcherObject? switcher;
    private StateChangerObject? changer;
    private Transform? home;
    private int last = -1;
    private int taps;
    private float lastTapTime = float.NegativeInfinity;

    public SurpriseWatch(Surprise surprise) => this.surprise = surprise;

    /// <summary>Finds the source's parts and takes the present state as the one to compare with.</summary>
    public void Begin()
    {
        var source = surprise.source;
        locker = source?.GetComponent<LockerObject>();
        switcher = source?.GetComponent<SwitcherObject>();
        changer = source?.GetComponent<StateChangerObject>();
        home ??= source?.Transform.Parent;
        Rebase();
    }

    /// <summary>Forgets what was seen: after a restore the room's new state is the start again.</summary>
    public void Rebase()
    {
        last = Observe();
        taps = 0;
    }

    /// <summary>True in the frame the trigger happens; taps are told by <see cref="Pressed"/>.</summary>
    public bool Fired()
    {
        if (surprise.trigger == SurpriseTrigger.Taps) return false;
        int now = Observe();
        int before = last;
        last = now;
        if (PlayHouseLock.IsHeld || before < 0) return false;
        return surprise.trigger switch
        {
            SurpriseTrigger.ItemArrived => now > before,
            SurpriseTrigger.StateShown => now != before && now == surprise.stateIndex,
            _ => now == 1 && before == 0,
        };
    }

    /// <summary>The watched state as a number: 1 when the trigger's condition holds (or a count), -1 when the source is missing.</summary>
    private int Observe()
    {
        var source = surprise.source;
        if (source == null || source.IsDestroyed) return -1;
        return surprise.trigger switch
        {
            SurpriseTrigger.LockerOpened => locker == null ? -1 : locker.currentState == lockerState.open ? 1 : 0,
            // A switcher's touchCount is true while it is off.
            SurpriseTrigger.SwitchedOn => switcher == null ? -1 : switcher.touchCount ? 0 : 1,
            SurpriseTrigger.SwitchedOff => switcher == null ? -1 : switcher.touchCount ? 1 : 0,
            SurpriseTrigger.StateShown => changer == null ? -1 : changer.touchCount,
            SurpriseTrigger.ItemArrived => ItemsIn(source.Transform, 2),
            SurpriseTrigger.ItemTakenAway => source.Transform.Parent == home ? 0 : 1,
            _ => 0,
        };
    }

    /// <summary>Items with the name part in the area, on its points or straight in it.</summary>
    private int ItemsIn(Transform t, int depth)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var item = child.GetComponent<Interactable>();
            if (item != null)
            {
                if (child.SceneObject.Name.Contains(surprise.itemNamePart, StringComparison.Ordinal)) n++;
            }
            else if (depth > 1) n += ItemsIn(child, depth - 1);
        }
        return n;
    }

    /// <summary>
    /// A press the pointer route let through (none over the UI or behind a popup's veil): true when it
    /// is the last of the taps in a row on the source's box; one beside it starts the row again.
    /// </summary>
    public bool Pressed(Vector3 screen)
    {
        var source = surprise.source;
        var camera = Camera.Main;
        if (surprise.trigger != SurpriseTrigger.Taps || source == null || source.IsDestroyed || camera == null || PlayHouseLock.IsHeld) return false;
        var world = camera.ScreenToWorldPoint(screen);
        var centre = Vec.XY(source.Transform.Position) + surprise.tapOffset;
        var half = surprise.tapSize / 2;
        // A tap beside the source breaks the row.
        if (MathF.Abs(world.X - centre.X) > half.X || MathF.Abs(world.Y - centre.Y) > half.Y)
        {
            taps = 0;
            return false;
        }
        float now = Time.TimeSinceStart;
        taps = now - lastTapTime > TapGapSeconds ? 1 : taps + 1;
        lastTapTime = now;
        if (taps < surprise.tapsNeeded) return false;
        taps = 0;
        return true;
    }
}
