using System.Numerics;

namespace PlayHouse.Backend;

/// <summary>
/// What <c>Sprite.BackendHandle</c> holds in the window: the texture a sprite is drawn from and
/// its rectangle there in uv (v down from the top). <see cref="WhiteUv"/> is a white point of the
/// same texture for flat colours, or null when the texture has none.
/// </summary>
internal sealed record TextureRegion(SpriteTextures Owner, uint TextureId, Vector2 UvMin, Vector2 UvSize, Vector2? WhiteUv)
{
    /// <summary>Cleared when its texture is released; a stale handle is then loaded again.</summary>
    public bool Live { get; set; } = true;
}
