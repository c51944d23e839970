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

    /// <summary>Holds every tween of the popup's objects where it is (a game closed half-way waits as it was).</summary>
    public static void Freeze(IReadOnlyList<SceneObject?> parts) => ForEachComponent(parts, c => Tweens.Pause(c));

    /// <summary>Lets the tweens held by <see cref="Freeze"/> run on from where they stopped.</summary>
    public static void Thaw(IReadOnlyList<SceneObject?> parts) => ForEachComponent(parts, c => Tweens.Play(c));

    private static void ForEachComponent(IReadOnlyList<SceneObject?> parts, Action<Component> act)
    {
        foreach (var o in parts)
        {
            if (o == null || o.IsDestroyed) continue;
            foreach (var c in o.GetComponentsInChildren<Component>(includeInactive: true)) act(c);
        }
    }

    private static void SetActive(IReadOnlyList<SceneObject?> parts, bool active)
    {
        foreach (var o in parts)
            if (o != null && !o.IsDestroyed) o.SetActive(active);
    }
}
