using Engine;
using Game.Props;

namespace Game.Minigames.Basement;

/// <summary>
/// Whether the washing machine may start: its button answers taps only while the door is closed
/// and clothes lie in the drum. An open door stops the machine and puts the button back to idle.
/// </summary>
public sealed class MachineWorking : Behaviour
{
    private const string IdleSprite = "Basement/washing machine/on";
    /// <summary>Only the drum's first holders count as inside it.</summary>
    private const int InspectedHolders = 3;
    /// <summary>A washing-machine door: opening it stops the machine.</summary>
    private const string MachineDoorMark = "Cloth";
    /// <summary>A turning washing-machine door: the end of its closing turn makes the machine ready.</summary>
    private const string ReadyingDoorMark = "Cloth_";

    public SceneObject[] ClothParents = [];
    public SceneObject? MachineButton;
    public SceneObject? MachineBtn;
    /// <summary>True while the machine's door is closed; written by the door's locker.</summary>
    public bool StartWorking;

    protected override void OnStart()
    {
        // The doors are named so in the room's scene; they tell the machine, they do not know it.
        foreach (var door in SceneObject.FindObjectsOfType<LockerObject>())
        {
            if (door.Name.Contains(MachineDoorMark)) door.Opening += DoorOpening;
            if (door.Name.Contains(ReadyingDoorMark)) door.TurnedShut += DoorShut;
        }
    }

    private void DoorOpening(LockerObject door) => StartWorking = false;

    private void DoorShut(LockerObject door) => StartWorking = true;

    protected override void OnUpdate() => Checking();

    public void Checking()
    {
        if (MachineButton == null) return;
        var tap = MachineButton.GetComponent<CircleCollider2D>();
        if (!StartWorking)
        {
            ShowIdle();
            if (tap != null) tap.Enabled = false;
            MachineBtn?.GetComponent<MachineOn>()?.MachineRotateStop();
            return;
        }
        bool clothesInside = HasClothes();
        if (tap != null) tap.Enabled = clothesInside;
        if (!clothesInside) ShowIdle();
    }

    private bool HasClothes()
    {
        int n = Math.Min(InspectedHolders, ClothParents.Length);
        for (int i = 0; i < n; i++)
            if (ClothParents[i] != null && ClothParents[i].Transform.ChildCount > 0) return true;
        return false;
    }

    private void ShowIdle()
    {
        var cycle = MachineButton!.GetComponent<StateChangerObject>();
        if (cycle != null) cycle.touchCount = 0;
        var picture = MachineButton.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = Resources.LoadSprite(IdleSprite);
    }
}
