using System.Numerics;
using Engine;

namespace Game.Props;

/// <summary>The newspaper item: when its reader goes into the bar it closes and goes back to a holder.</summary>
public sealed class NewsPaperSet : Behaviour
{
    public SkinnedSpriteMesh? MainParent;
    public Vector3 pos;
    public Sprite? CloseNewspaper;
    public SceneObject[] NewspaperPlacingObj = [];

    protected override void OnStart() => pos = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var handler = PlaceHelpers.OnGrandparent<PlacingObjectDataEventHandler>(Transform);
        MainParent = handler?.NewspaperPicker;
        if (MainParent == null || MainParent.SortingLayerName != "Character_Layer") return;
        var sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = CloseNewspaper;
        PlaceHelpers.FitColliderToSprite(SceneObject);
        for (int i = 0; i < NewspaperPlacingObj.Length && i < 2; i++)
        {
            var point = NewspaperPlacingObj[i] == null ? null : PlaceHelpers.FirstPoint(NewspaperPlacingObj[i].Transform);
            if (point != null && PlaceHelpers.IsEmpty(point)) MoveTo(point, sr);
        }
    }

    private void MoveTo(Transform point, SpriteRenderer? sr)
    {
        Transform.SetParent(point);
        Transform.LocalPosition = pos;
        Transform.LocalScale = Vector3.One;
        if (sr == null) return;
        // The bar put the reader's pictures, this one included, on its own layer; the holder stands in the room.
        sr.SortingLayerName = "Default";
        sr.SortingOrder = 1;
    }
}
