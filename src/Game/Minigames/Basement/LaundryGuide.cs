using Engine;
using Game.Ambient;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.Basement;

/// <summary>
/// Points the way through the laundry for a child who cannot read, one step at a time: the door to
/// open, a sock to take, the drum to put it in, the door to shut, the start button. It hides while the
/// machine runs. It only reads the machine's state, so the laundry plays the same with or without it.
/// </summary>
public sealed class LaundryGuide : Behaviour
{
    /// <summary>How far above the thing it points at the arrow's centre stands.</summary>
    public const float Above = 0.95f;

    /// <summary>The bobbing arrow; a root object, so its local position is a world position.</summary>
    public SceneObject? Arrow;
    public MachineWorking? Machine;
    public MachineOn? Button;
    /// <summary>The door's glass, which moves with the door: where a tap opens or shuts it.</summary>
    public SceneObject? DoorGlass;
    public SceneObject? Drum;
    /// <summary>The clothes that wait to be washed, the first still outside the drum is pointed at.</summary>
    public SceneObject?[] Clothes = [];

    private StepArrow? pointer;

    public enum Step { Door, Cloth, Drum, Button, None }

    protected override void OnStart() => pointer = new StepArrow(Arrow, Above);

    protected override void OnUpdate() => pointer?.Point(Current() switch
    {
        Step.Door => DoorGlass,
        Step.Cloth => FirstClothOutside(),
        Step.Drum => Drum,
        Step.Button => Button?.SceneObject,
        _ => null,
    });

    /// <summary>The step the laundry is at, from the machine's state and what the finger holds.</summary>
    public Step Current()
    {
        if (Machine == null || Running) return Step.None;
        bool shut = Machine.StartWorking;
        var held = ItemMover.selectedItem;
        if (held != null && Array.IndexOf(Clothes, held) >= 0) return shut ? Step.Door : Step.Drum;
        if (ClothesInside) return shut ? Step.Button : Step.Door;
        if (shut) return Step.Door;
        return FirstClothOutside() == null ? Step.None : Step.Cloth;
    }

    private bool Running => Button?.MachineRotateObject?.GetComponent<RotationEffect>() != null;

    private bool ClothesInside
    {
        get
        {
            foreach (var holder in Machine!.ClothParents)
                if (holder != null && holder.Transform.ChildCount > 0) return true;
            return false;
        }
    }

    private SceneObject? FirstClothOutside()
    {
        foreach (var c in Clothes)
            if (c != null && !c.IsDestroyed && (Drum == null || !c.Transform.IsChildOf(Drum.Transform))) return c;
        return null;
    }
}
