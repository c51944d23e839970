using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>The dirty toilet: a tap opens the toilet game, with the brush first.</summary>
public sealed class WashroomComodBtn : Behaviour
{
    public SceneObject?[] ToiletCleaning = [];
    public SceneObject? BrushCleaning;

    protected override void OnPointerTap()
    {
        var room = Washroom.Find();
        if (room == null || !room.TryOpen(CompletionKey.ToiletCleaning)) return;
        Popup.Show(ToiletCleaning);
        room.BringFirstTool(BrushCleaning, ToiletCleaning);
    }
}
