using Engine;

namespace Game.Props;

/// <summary>
/// Shared reads of a place: its first point is the first child of the place's object, and an
/// item stands on a point as the point's first child.
/// </summary>
internal static class PlaceHelpers
{
    public static Transform? FirstPoint(Transform place) => place.ChildCount > 0 ? place.GetChild(0) : null;

    public static Transform? PlacedItem(Transform place)
    {
        var point = FirstPoint(place);
        return point != null && point.ChildCount > 0 ? point.GetChild(0) : null;
    }

    public static bool IsEmpty(Transform? point) => point == null || point.ChildCount == 0;

    /// <summary>The behaviour on the parent of this object's parent (an item on a point of a place).</summary>
    public static T? OnGrandparent<T>(Transform item) where T : class =>
        item.Parent?.Parent?.SceneObject.GetComponent<T>();

    /// <summary>Sizes a box collider to the sprite's bounds and lifts it by half its height.</summary>
    public static void FitColliderToSprite(SceneObject o)
    {
        var sr = o.GetComponent<SpriteRenderer>();
        var box = o.GetComponent<BoxCollider2D>();
        if (sr?.Sprite == null || box == null) return;
        var size = sr.Sprite.WorldSize;
        box.Size = size;
        box.Offset = new System.Numerics.Vector2(0, size.Y * 0.5f);
    }
}
