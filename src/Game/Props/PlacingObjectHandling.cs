/*
 * Polls each frame until the character body found two levels above reports the sorting layer
 * "Character_Layer". It then hangs this object under the first point of a holder in PlacingItems
 * whose point is empty, at the offset it started with.
 */
using System.Numerics;
using Engine;

namespace Game.Props;

/// <summary>An instrument that goes back to a holder when its player goes into the bar.</summary>
public sealed class PlacingObjectHandling : Behaviour
{
    public SceneObject[] PlacingItems = [];
    public SkinnedSpriteMesh? MainParent;
    public Vector3 pos;

    /// <summary>
    /// Read before any reparenting, so the same offset from the parent can be applied again under a
    /// holder's point.
    /// </summary>
    protected override void OnStart() => pos = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        MainParent = PlaceHelpers.OnGrandparent<PlacingObjectDataEventHandlerForMusic>(Transform)?.CharacterBody;
        if (MainParent == null || MainParent.SortingLayerName != "Character_Layer") return;
        foreach (var holder in PlacingItems)
        {
            var point = holder == null ? null : PlaceHelpers.FirstPoint(holder.Transform);
            if (point == null || !PlaceHelpers.IsEmpty(point)) continue;
            Transform.SetParent(point);
            Transform.LocalPosition = pos;
            var sr = point.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.SortingLayerName = "Default";
                sr.SortingOrder = 1;
            }
            Transform.LocalScale = Vector3.One;
        }
    }
}
