namespace Engine;

/// <summary>
/// Advances live animators once per frame, after the tweens, in scaled time: samples the current
/// clip at its state time (loop clips wrap, others hold their end), then sends the events whose
/// time was passed during the frame, in time order, once per pass of a looping clip. Then the live
/// IK chains solve toward their targets, so they bend the pose the clips left.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;
    private readonly List<Animator> live = new();
    private readonly List<Animator> stepping = new();
    private readonly List<CcdChain> chains = new();

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Add(Animator a)
    {
        if (!live.Contains(a)) live.Add(a);
    }

    internal void Remove(Animator a) => live.Remove(a);

    internal void Add(CcdChain c)
    {
        if (!chains.Contains(c)) chains.Add(c);
    }

    internal void Remove(CcdChain c) => chains.Remove(c);

    internal void Update()
    {
        float dt = runtime.Clock.DeltaTime;
        // Events may enable, disable or destroy animators: step over a copy.
        stepping.Clear();
        stepping.AddRange(live);
        for (int i = 0; i < stepping.Count; i++)
        {
            var a = stepping[i];
            if (!a.IsLive) continue;
            if (a.CurrentClip == null) a.PlayDefaultIfIdle();
            if (a.CurrentClip == null) continue;
            try { Step(a, dt); }
            catch (Exception e) { Log.Exception(e, a); }
        }
        stepping.Clear();
        for (int i = 0; i < chains.Count; i++)
        {
            try { chains[i].Solve(); }
            catch (Exception e) { Log.Exception(e, chains[i]); }
        }
    }

    private static void Step(Animator a, float dt)
    {
        var clip = a.CurrentClip!;
        float from = a.StateTime;
        float to = from + dt * a.Speed;
        bool fromStart = a.JustStarted;
        a.JustStarted = false;
        a.StateTime = to;
        ClipSampler.Apply(a, clip, ClipTime(clip, to));
        AnimationEvents.Send(a, clip, from, to, fromStart);
    }

    /// <summary>The time within the clip: wrapped for loops, held at the end otherwise.</summary>
    internal static float ClipTime(AnimationClip clip, float stateTime)
    {
        if (clip.Length <= AnimationEvents.MinLength) return 0f;
        if (!clip.Loop) return Math.Clamp(stateTime, 0f, clip.Length);
        float t = stateTime % clip.Length;
        return t < 0f ? t + clip.Length : t;
    }
}
