namespace Engine;

/// <summary>
/// A sprite mesh whose shape can be swapped (mouths) and whose bones can be bent by an IK chain.
/// It sorts and bounds like a sprite renderer; the shape is the sprite.
/// </summary>
public sealed class SkinnedSpriteMesh : SpriteRenderer
{
    /// <summary>The bones that deform it, root first.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The current mesh shape (an alias of the sprite, for code that speaks of meshes).</summary>
    public Sprite? Mesh
    {
        get => Sprite;
        set => Sprite = value;
    }
}
