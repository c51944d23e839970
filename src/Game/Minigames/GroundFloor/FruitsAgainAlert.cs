using Engine;
using Game.Playhouse;

namespace Game.Minigames.GroundFloor;

/// <summary>Keeps the fruit stored under this object draggable only while the upper door is open.</summary>
public sealed class FruitsAgainAlert : Behaviour
{
    /// <summary>The upper door's open picture.</summary>
    public SceneObject? UpperDoorUpen;

    protected override void OnUpdate()
    {
        if (UpperDoorUpen == null || Transform.ChildCount == 0) return;
        var holder = Transform.GetChild(0);
        if (holder.ChildCount == 0) return;
        var fruit = holder.GetChild(0).GetComponent<Interactable>();
        if (fruit != null) fruit.isAllowToDrag = UpperDoorUpen.ActiveInHierarchy;
    }
}
