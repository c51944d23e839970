using Engine;

namespace Game.Props;

/// <summary>A bed shows its marker while nobody lies on it.</summary>
public sealed class BedSitting : Behaviour
{
    public SceneObject? SittingAreaNotAvailable;

    protected override void OnUpdate() =>
        SittingAreaNotAvailable?.SetActive(PlaceHelpers.IsEmpty(PlaceHelpers.FirstPoint(Transform)));
}
