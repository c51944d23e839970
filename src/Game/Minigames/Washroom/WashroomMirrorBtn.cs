using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>The dirty mirror: a tap opens the mirror game, with the spray bottle first.</summary>
public sealed class WashroomMirrorBtn : Behaviour
{
    public SceneObject?[] mirrorCleaning = [];
    public SceneObject? WaterSprayBottle;

    protected override void OnPointerTap()
    {
        var room = Washroom.Find();
        if (room == null || !room.TryOpen(CompletionKey.MirrorCleaning)) return;
        Popup.Show(mirrorCleaning);
        room.BringFirstTool(WaterSprayBottle, mirrorCleaning);
    }
}
