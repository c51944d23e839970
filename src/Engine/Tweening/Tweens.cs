namespace Engine;

/// <summary>Static access to tween control by target (a transform, renderer, image...).</summary>
public static class Tweens
{
    /// <summary>Kills every tween of the target without running completions.</summary>
    public static int Kill(object target) => Runtime.Current.Tweens.KillAll(target);
    /// <summary>Pauses every tween of the target; a paused tween never completes.</summary>
    public static int Pause(object target) => Runtime.Current.Tweens.PauseAll(target);
    public static int Play(object target) => Runtime.Current.Tweens.PlayAll(target);
    public static bool IsTweening(object target) => Runtime.Current.Tweens.IsTweening(target);
}
