using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Minigames.Basement;

/// <summary>
/// The machine's powder slot: a bottle put into it tilts, pours by itself and goes back to the
/// first free place on the shelf. While it pours, the bottle stays put and the drawer's lid
/// ignores taps. With the shelf full the bottle stays in the slot, free to be taken away, and the
/// slot pours again only once it has been emptied.
/// </summary>
public sealed class WashingPowder : Behaviour
{
    private const float TiltAngle = 110f;
    private const float TiltSeconds = 0.5f;
    private const float PourSeconds = 1f;

    /// <summary>True while a pour runs (and while a bottle waits in the slot after one).</summary>
    public bool UpdateStop;
    /// <summary>The shelf places; each holds a bottle on its first child.</summary>
    public SceneObject[] PowderPositions = [];
    public SceneObject? PowderLidLockerObject;

    private Transform? bottle;
    private bool waitingForEmptySlot;
    private Action? tilted, poured;

    protected override void OnUpdate()
    {
        if (bottle != null && bottle.IsDestroyed) BottleGone();
        if (waitingForEmptySlot && Transform.ChildCount == 0)
        {
            waitingForEmptySlot = false;
            UpdateStop = false;
        }
        if (Transform.ChildCount > 0 && !UpdateStop)
        {
            PowderWorking();
            UpdateStop = true;
        }
    }

    public void PowderWorking()
    {
        bottle = Transform.GetChild(0);
        SetLidWorking(false);
        SetDraggable(bottle, false);
        tilted ??= Tilted;
        bottle.TweenLocalRotate(new Vector3(0, 0, TiltAngle), TiltSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).OnComplete(tilted);
    }

    private void Tilted()
    {
        if (bottle == null) return;
        var powder = Powder(bottle);
        var body = bottle.SceneObject.GetComponent<SpriteRenderer>();
        if (powder != null)
        {
            if (body != null) powder.SortingOrder = body.SortingOrder - 1;
            powder.Play();
        }
        poured ??= Poured;
        bottle.TweenLocalRotate(Vector3.Zero, TiltSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetDelay(PourSeconds).OnComplete(poured);
    }

    private void Poured()
    {
        if (bottle == null) return;
        Powder(bottle)?.Stop();
        var home = FreeShelfPlace();
        if (home != null)
        {
            bottle.SetParent(home);
            bottle.LocalPosition = Vector3.Zero;
            UpdateStop = false;
        }
        else
        {
            waitingForEmptySlot = true;
        }
        SetDraggable(bottle, true);
        SetLidWorking(true);
        bottle = null;
    }

    /// <summary>A bottle removed during its pour leaves the drawer working and the slot ready.</summary>
    private void BottleGone()
    {
        bottle = null;
        SetLidWorking(true);
        UpdateStop = false;
    }

    private Transform? FreeShelfPlace()
    {
        foreach (var place in PowderPositions)
        {
            if (place == null || place.Transform.ChildCount == 0) continue;
            var holder = place.Transform.GetChild(0);
            if (holder.ChildCount == 0) return holder;
        }
        return null;
    }

    private void SetLidWorking(bool working)
    {
        var lid = PowderLidLockerObject?.GetComponent<LockerObject>();
        if (lid != null) lid.Enabled = working;
    }

    private static void SetDraggable(Transform item, bool draggable)
    {
        var interactable = item.SceneObject.GetComponent<Interactable>();
        if (interactable != null) interactable.isAllowToDrag = draggable;
    }

    private static ParticleSystem? Powder(Transform item) =>
        item.ChildCount > 0 ? item.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;
}
