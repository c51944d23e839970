using Engine;

namespace Game.Minigames.KidsRoom;

/// <summary>The sofa's tap target: opens the stitching of its cut.</summary>
public sealed class SofaButton : Behaviour
{
    public SceneObject?[] SofaRepairPopup = [];

    protected override void OnPointerTap() => KidsRoom.Current?.OpenSofaRepair(SofaRepairPopup);
}
