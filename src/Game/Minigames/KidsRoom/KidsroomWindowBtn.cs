using Engine;

namespace Game.Minigames.KidsRoom;

/// <summary>The window curtain's tap target: opens the window cleaning with the spray bottle.</summary>
public sealed class KidsroomWindowBtn : Behaviour
{
    public SceneObject?[] CleaningPopup = [];
    /// <summary>"WaterSprayBottle": child 0 rocks while spraying, child 1 carries the spray.</summary>
    public SceneObject? WaterSprayBottle;

    protected override void OnPointerTap() => KidsRoom.Current?.OpenWindowCleaning(CleaningPopup, WaterSprayBottle);
}
