namespace Engine;

/// <summary>Advances tweens in the order they were started. STUB: the tween subsystem fills this in.</summary>
public sealed class TweenManager
{
    private readonly Runtime runtime;
    internal TweenManager(Runtime runtime) => this.runtime = runtime;
    internal void Update() { }
    public int KillAll(object target) => 0;
    public int PauseAll(object target) => 0;
    public int PlayAll(object target) => 0;
    public bool IsTweening(object target) => false;
}
