namespace Engine;

/// <summary>
/// Plays one clip (a state) at a time. <see cref="Clips"/> is the controller's list of clips; its
/// first clip names the rest pose. STUB: the animation subsystem fills in the sampling.
/// </summary>
public sealed class Animator : LiveComponent
{
    public List<AnimationClip> Clips { get; set; } = new();
    public float Speed { get; set; } = 1f;
    public string? CurrentState { get; private set; }
    public float StateTime { get; internal set; }
    /// <summary>The state to play when it becomes live, if none was played yet.</summary>
    public string? DefaultState { get; set; }

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Plays the state named like a clip, from its start, at once; an unknown name is ignored.</summary>
    public void Play(string state)
    {
        foreach (var c in Clips)
            if (c.Name == state)
            {
                CurrentState = state;
                CurrentClip = c;
                StateTime = 0;
                return;
            }
    }

    public bool HasState(string state) => Clips.Exists(c => c.Name == state);

    protected internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            SceneObject.Runtime.Animation.Add(this);
            if (CurrentState == null)
            {
                var first = DefaultState ?? (Clips.Count > 0 ? Clips[0].Name : null);
                if (first != null) Play(first);
            }
        }
        else SceneObject.Runtime.Animation.Remove(this);
    }
}
