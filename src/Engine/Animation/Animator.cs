namespace Engine;

/// <summary>
/// Plays one clip (a state) at a time; the animation system advances it in scaled time after the
/// tweens, samples its curves onto the objects at their paths and sends its events. <see cref="Clips"/>
/// is the controller's list of clips; its first clip names the rest pose. While the animator is
/// disabled or its object inactive, its state time stands still.
/// </summary>
public sealed class Animator : LiveComponent
{
    private static readonly AnimationEvent[] NoEvents = [];

    private List<AnimationClip> clips = new();

    /// <summary>The controller's clips; missing ones (a clip id that named no file) are left out.</summary>
    public List<AnimationClip> Clips
    {
        get => clips;
        set => clips = value == null ? new() : value.FindAll(static c => c != null);
    }
    public float Speed { get; set; } = 1f;
    public string? CurrentState { get; private set; }
    public float StateTime { get; internal set; }
    /// <summary>The state to play when it becomes live, if none was played yet.</summary>
    public string? DefaultState { get; set; }

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Set by <see cref="Play"/>: the next update also sends the events at time 0.</summary>
    internal bool JustStarted;
    /// <summary>Counts plays, so an event that plays another state ends the pass of the old one.</summary>
    internal int PlayCount;
    /// <summary>The current clip's events in time order (equal times keep their list order).</summary>
    internal AnimationEvent[] SortedEvents = NoEvents;
    /// <summary>Their arguments, boxed once on play rather than on every pass.</summary>
    internal object?[] EventArguments = [];
    /// <summary>The object each curve of the current clip drives, found on play (null: not found yet).</summary>
    internal Transform?[] Bindings = [];

    /// <summary>Plays the state named like a clip, from its start, at once; the running state goes on, an unknown name is ignored.</summary>
    public void Play(string state)
    {
        var clip = FindClip(state);
        if (clip == null) return;
        // Behaviours that poll ask for their state every frame: a running state goes on; a finished one-shot starts again.
        if (clip == CurrentClip && (clip.Loop || StateTime < clip.Length)) return;
        CurrentState = state;
        CurrentClip = clip;
        StateTime = 0;
        JustStarted = true;
        PlayCount++;
        SortedEvents = SortEvents(clip.Events);
        EventArguments = new object?[SortedEvents.Length];
        for (int i = 0; i < SortedEvents.Length; i++) EventArguments[i] = SortedEvents[i].IntArgument;
        Bindings = new Transform?[clip.Curves.Count];
    }

    public bool HasState(string state) => FindClip(state) != null;

    private AnimationClip? FindClip(string state)
    {
        foreach (var c in Clips)
            if (c.Name == state) return c;
        return null;
    }

    private static AnimationEvent[] SortEvents(List<AnimationEvent> events)
    {
        if (events.Count == 0) return NoEvents;
        var sorted = events.ToArray();
        // Insertion sort: stable, so events at the same time keep their order.
        for (int i = 1; i < sorted.Length; i++)
        {
            var e = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].Time > e.Time) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = e;
        }
        return sorted;
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            SceneObject.Runtime.Animation.Add(this);
            PlayDefaultIfIdle();
        }
        else SceneObject.Runtime.Animation.Remove(this);
    }

    /// <summary>Starts the default state (else the first clip) if nothing was played yet, also when clips are set after adding.</summary>
    internal void PlayDefaultIfIdle()
    {
        if (CurrentState != null) return;
        var first = DefaultState ?? (Clips.Count > 0 ? Clips[0].Name : null);
        if (first != null) Play(first);
    }
}
