using Engine;

namespace Game.Minigames.Shared;

/// <summary>The spot arrows "Arrow0".."Arrow5" (and any white-tinted picture) shown and hidden by their alpha.</summary>
public static class SpotArrow
{
    public static void Show(string name) => SetAlpha(name, 1);

    public static void Hide(string name) => SetAlpha(name, 0);

    /// <summary>Missing or hidden pictures are skipped, so a step goes on without them.</summary>
    private static void SetAlpha(string name, float alpha)
    {
        var picture = SceneObject.Find(name)?.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = Color.White.WithAlpha(alpha);
    }
}
