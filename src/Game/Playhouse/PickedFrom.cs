using System.Numerics;
using Engine;

namespace Game.Playhouse;

/// <summary>
/// Where a held item was picked: its parent, its place and look there, and the layer of each of its
/// pictures, so a drag that never ends in a drop can put the item back as it was.
/// </summary>
public sealed class PickedFrom
{
    private readonly Transform? parent;
    private readonly Vector3 position;
    private readonly Vector3 scale;
    private readonly Quaternion rotation;
    private readonly List<(SpriteRenderer picture, string layer, int order)> pictures = new();

    public PickedFrom(Transform t)
    {
        parent = t.Parent;
        position = t.LocalPosition;
        scale = t.LocalScale;
        rotation = t.LocalRotation;
        var found = new List<SpriteRenderer>();
        t.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found) pictures.Add((r, r.SortingLayerName, r.SortingOrder));
    }

    public void PutBack(Transform t)
    {
        t.SetParent(parent is { SceneObject.IsDestroyed: false } ? parent : null, worldPositionStays: false);
        t.LocalPosition = position;
        t.LocalScale = scale;
        t.LocalRotation = rotation;
        foreach (var (picture, layer, order) in pictures)
        {
            if (picture.IsDestroyed) continue;
            picture.SortingLayerName = layer;
            picture.SortingOrder = order;
        }
    }
}
