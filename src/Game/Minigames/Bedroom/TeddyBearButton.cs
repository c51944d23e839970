using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>The teddy bear's tap target: a tap opens the stitching while the bear is torn.</summary>
public sealed class TeddyBearButton : Behaviour
{
    /// <summary>The stitching popup, shown when the game opens.</summary>
    public SceneObject?[] BearRepairPopup = [];

    protected override void OnPointerTap()
    {
        var room = Bedroom.Find();
        if (room == null || !room.TryOpenGame(CompletionKey.TeddyBearRepair)) return;
        Popup.Show(BearRepairPopup);
        room.NeedleMove();
    }
}
