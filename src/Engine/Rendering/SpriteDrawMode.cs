/*
 * Chooses how a sprite fills its rectangle, with Simple the default.
 */
namespace Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }
