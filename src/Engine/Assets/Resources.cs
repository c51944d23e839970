/*
 * Forwards both lookups to the assets of the current runtime; either may give null.
 */
namespace Engine;

/// <summary>Static asset lookups for behaviours.</summary>
public static class Resources
{
    public static Sprite? LoadSprite(string path) => Runtime.Current.Assets.LoadSprite(path);
    public static AudioClip? LoadClip(string id) => Runtime.Current.Assets.GetClip(id);
}
