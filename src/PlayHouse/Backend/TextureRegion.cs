using System.Numerics;

namespace PlayHouse.Backend;

/// <summary>
/// One piece of a sprite as the window draws it: the texture (0: the picture could not be loaded,
/// nothing is drawn), the piece's rectangle there in uv (v down from the top), and which part of
/// the sprite it holds (<see cref="PartMin"/> to <see cref="PartMax"/> in the sprite's own uv).
/// <see cref="WhiteUv"/> is a white point of the same texture for flat colours, if it has one.
/// </summary>
internal sealed class TextureRegion(uint textureId, Vector2 uvMin, Vector2 uvSize, Vector2? whiteUv, Vector2 partMin, Vector2 partMax)
{
    public uint TextureId { get; } = textureId;
    public Vector2 UvMin { get; } = uvMin;
    public Vector2 UvSize { get; } = uvSize;
    public Vector2? WhiteUv { get; } = whiteUv;
    public Vector2 PartMin { get; } = partMin;
    public Vector2 PartMax { get; } = partMax;
    public bool IsWhole => PartMin == Vector2.Zero && PartMax == Vector2.One;

    public static TextureRegion Whole(uint textureId, Vector2? whiteUv = null) =>
        new(textureId, Vector2.Zero, Vector2.One, whiteUv, Vector2.Zero, Vector2.One);
}

/// <summary>What <c>Sprite.BackendHandle</c> holds in the window: the sprite's pieces, from one owner.</summary>
internal sealed class SpriteRegions(SpriteTextures owner, TextureRegion[] pieces)
{
    public SpriteTextures Owner { get; } = owner;
    public TextureRegion[] Pieces { get; } = pieces;
}
