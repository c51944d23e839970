using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Sound;

namespace Game.Props;

/// <summary>
/// Hands out items from a stock, one per tap: a fruit basket, a box of toys. The index of the next
/// item is saved with the room.
/// </summary>
public sealed class ObjectGenerator : Behaviour
{
    public SceneObject[] arrayOfObjectsHolding = [];
    public bool isObjectToHideAutoAtStart;
    public int currentIndexToActive;
    public Transform? instantiationPoint;
    /// <summary>After the last item, start again at the first.</summary>
    public bool isGenerateInfinite = true;
    /// <summary>The item is put under the finger and picked up at once.</summary>
    public bool isObjectPickWhenClick;
    public AudioClip? tappingSound;
    /// <summary>The room's sound player.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;
    /// <summary>The item mover that takes an item picked under the finger; a stock that only lays its items out needs none.</summary>
    [FromScene(Optional = true)] public ItemMover? mover;

    private PanHold? pan;

    protected override void OnStart()
    {
        foreach (var item in arrayOfObjectsHolding)
        {
            if (item == null) continue;
            var interactable = item.GetComponent<Interactable>();
            if (interactable != null) interactable.isAllowToDrag = false;
            if (isObjectToHideAutoAtStart) item.SetActive(false);
        }
    }

    protected override void OnPointerUp() => CameraPan.Release(ref pan);

    protected override void OnPointerDown()
    {
        pan = CameraPan.TakeForPress(pan);
        if (ItemMover.selectedItem != null) return;
        if (tappingSound != null) sounds?.effectSource?.PlayOneShot(tappingSound);

        if (currentIndexToActive >= arrayOfObjectsHolding.Length)
        {
            if (!isGenerateInfinite)
            {
                HandOutLastChild();
                return;
            }
            currentIndexToActive = 0;
        }
        if (arrayOfObjectsHolding.Length == 0) return;

        var item = arrayOfObjectsHolding[currentIndexToActive];
        currentIndexToActive++;
        if (item == null) return;
        item.Transform.SetParent(null);
        item.SetActive(true);
        var interactable = item.GetComponent<Interactable>();
        if (interactable != null) interactable.isAllowToDrag = true;
        // A stock hands out fresh food, whatever became of this one before.
        item.GetComponent<Edible>()?.Refill();

        if (isObjectPickWhenClick) PickUnderFinger(item, interactable);
        else Settle(item, interactable);
    }

    /// <summary>A used-up finite stock gives away whichever child is second now.</summary>
    private void HandOutLastChild()
    {
        if (Transform.ChildCount < 2) return;
        var item = Transform.GetChild(1).SceneObject;
        item.SetActive(true);
        var interactable = item.GetComponent<Interactable>();
        if (interactable != null) interactable.isAllowToDrag = true;
        // Detached before it settles, so that the place it settles on keeps it as its child.
        item.Transform.SetParent(null);
        Settle(item, interactable);
    }

    private void PickUnderFinger(SceneObject item, Interactable? interactable)
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            var world = camera.ScreenToWorldPoint(Input.PointerPosition);
            item.Transform.Position = new Vector3(world.X, world.Y, 0);
        }
        if (interactable != null && mover is { IsDestroyed: false }) mover.Hold(interactable);
    }

    private void Settle(SceneObject item, Interactable? interactable)
    {
        if (instantiationPoint != null) item.Transform.Position = instantiationPoint.Position;
        interactable?.InteractedWith();
    }
}
