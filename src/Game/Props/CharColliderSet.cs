/*
 * Rewrites the box collider's size and offset every frame from one of two preset pairs.
 */
using System.Numerics;
using Engine;

namespace Game.Props;

/// <summary>A character in a swim ring gets the smaller in-ring collider.</summary>
public sealed class CharColliderSet : Behaviour
{
    public Vector2 InitialSize;
    public Vector2 InitialSizeOffset;
    public Vector2 size;
    public Vector2 sizeOffset;

    protected override void OnUpdate()
    {
        var box = SceneObject.GetComponent<BoxCollider2D>();
        if (box == null) return;
        // The tag is read two levels up, so a direct child of the ring, or an object without a
        // grandparent, gets the initial size.
        bool inRing = Transform.Parent?.Parent?.SceneObject.Tag == "Ring";
        box.Size = inRing ? size : InitialSize;
        box.Offset = inRing ? sizeOffset : InitialSizeOffset;
    }
}
