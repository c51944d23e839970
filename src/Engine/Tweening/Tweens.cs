namespace Engine;

/// <summary>
/// Static access to tween control by target (a transform, renderer, image...). A scene object as
/// target also covers the tweens of its own components.
/// </summary>
public static class Tweens
{
    /// <summary>Kills every tween of the target without running completions; returns how many.</summary>
    public static int Kill(object target) => Runtime.Current.Tweens.KillAll(target);
    /// <summary>Pauses every tween of the target; a paused tween never completes.</summary>
    public static int Pause(object target) => Runtime.Current.Tweens.PauseAll(target);
    public static int Play(object target) => Runtime.Current.Tweens.PlayAll(target);
    /// <summary>Whether the target has a tween that is neither finished nor killed (paused ones count).</summary>
    public static bool IsTweening(object target) => Runtime.Current.Tweens.IsTweening(target);
}
