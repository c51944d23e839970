using System.Numerics;

namespace PlayHouse.Backend;

/// <summary>
/// What <c>Sprite.BackendHandle</c> holds in the window: the texture a sprite is drawn from (0: its
/// picture could not be loaded, nothing is drawn) and its rectangle there in uv (v down from the
/// top). <see cref="WhiteUv"/> is a white point of the same texture for flat colours, if it has one.
/// </summary>
internal sealed class TextureRegion(SpriteTextures owner, uint textureId, Vector2 uvMin, Vector2 uvSize, Vector2? whiteUv)
{
    public SpriteTextures Owner { get; } = owner;
    public uint TextureId { get; } = textureId;
    public Vector2 UvMin { get; } = uvMin;
    public Vector2 UvSize { get; } = uvSize;
    public Vector2? WhiteUv { get; } = whiteUv;
}
