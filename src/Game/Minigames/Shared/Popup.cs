using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// A mini-game popup is a list of scene objects shown and hidden as a whole. Missing entries are
/// skipped, so a list that does not match its scene never stops a step half-way.
/// </summary>
public static class Popup
{
    public static void Show(IReadOnlyList<SceneObject?> parts) => SetActive(parts, true);

    public static void Hide(IReadOnlyList<SceneObject?> parts) => SetActive(parts, false);

    /// <summary>Entry <paramref name="index"/>, or null when the list is shorter.</summary>
    public static SceneObject? Part(IReadOnlyList<SceneObject?> parts, int index) =>
        index >= 0 && index < parts.Count ? parts[index] : null;

    private static void SetActive(IReadOnlyList<SceneObject?> parts, bool active)
    {
        foreach (var o in parts)
            if (o != null && !o.IsDestroyed) o.SetActive(active);
    }
}
