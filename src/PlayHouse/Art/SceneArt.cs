using Engine;

namespace PlayHouse.Art;

/// <summary>
/// The sprites a loaded scene packs together: those it draws, and every loaded sprite of the art
/// groups it draws from (pictures swapped in later, such as clothes or an open door), with the
/// built-in shapes. Sprites made at run time keep textures of their own.
/// </summary>
public static class SceneArt
{
    public const string BuiltinGroup = "builtin";

    public static List<Sprite> Collect(Runtime runtime)
    {
        var drawn = new HashSet<Sprite>();
        foreach (var r in runtime.Rendering.Live)
        {
            if (r is SpriteRenderer { Sprite: { } s }) drawn.Add(s);
            else if (r is LineRenderer { Texture: { } t }) drawn.Add(t);
        }
        foreach (var image in SceneObject.FindObjectsOfType<Engine.Image>())
            if (image.Sprite != null) drawn.Add(image.Sprite);
        var groups = new HashSet<string> { BuiltinGroup };
        foreach (var s in drawn) groups.Add(s.AtlasGroup);
        foreach (var s in runtime.Assets.LoadedSprites)
            if (groups.Contains(s.AtlasGroup)) drawn.Add(s);
        drawn.RemoveWhere(s => s.Pixels != null || s.Width <= 0 || s.Height <= 0);
        var list = drawn.ToList();
        // A fixed order gives the same pages for the same sprites.
        list.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return list;
    }

    /// <summary>Where the scene's sprites lie on its pages.</summary>
    public static AtlasLayout<Sprite> Layout(IReadOnlyList<Sprite> sprites) =>
        AtlasBuilder.Plan(sprites.Select(s => (s, s.Width, s.Height)).ToList());
}
