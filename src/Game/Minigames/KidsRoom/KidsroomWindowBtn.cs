using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The window curtain's tap target: opens the window cleaning with the spray bottle. The tap that opens
/// it leaves the curtain as it was: the curtain's own step on that press is taken back.
/// </summary>
public sealed class KidsroomWindowBtn : Behaviour
{
    public SceneObject?[] CleaningPopup = [];
    /// <summary>"WaterSprayBottle": child 0 rocks while spraying, child 1 carries the spray.</summary>
    public SceneObject? WaterSprayBottle;

    protected override void OnPointerTap()
    {
        var room = KidsRoom.Current;
        if (room == null) return;
        room.OpenWindowCleaning(CleaningPopup, WaterSprayBottle);
        // Opened afresh or shown again where it was left.
        if (room.OpenGame == CompletionKey.Cleaning) GetComponent<StateChangerObject>()?.UndoLastStep();
    }
}
