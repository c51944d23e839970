namespace Engine;

/// <summary>
/// Advances tweens once per frame, after routines and delayed calls, in the order they were started;
/// two that end in the same frame complete in that order. A tween first moves in the frame after the
/// one it was created in (also when a completion creates it). Nothing is allocated per frame.
/// </summary>
public sealed class TweenManager
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new();

    internal TweenManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Tweens not yet finished or killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        Rejoin(tween);
        return tween;
    }

    /// <summary>Takes a new or restarted tween: it first moves on the next frame.</summary>
    internal void Rejoin(Tween tween)
    {
        tween.CreatedFrame = runtime.Clock.FrameCount;
        if (tween.Listed) return;
        tween.Listed = true;
        tweens.Add(tween);
    }

    internal void Update()
    {
        float scaled = runtime.Clock.DeltaTime;
        float real = runtime.Clock.UnscaledDeltaTime;
        long frame = runtime.Clock.FrameCount;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.CreatedFrame == frame) continue;
            try { t.Advance(t.Unscaled ? real : scaled); }
            catch (Exception e)
            {
                t.Kill();
                Log.Exception(e, t.Target);
            }
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive) tweens[kept++] = t;
            else t.Listed = false;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>
    /// Kills every tween of the target without running completions. A scene object as target also
    /// matches the tweens of its own components (transform, renderers).
    /// </summary>
    public int KillAll(object target)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.Targets(target)) { t.Kill(); n++; }
        }
        return n;
    }

    /// <summary>Pauses every tween of the target; a paused tween never completes.</summary>
    public int PauseAll(object target)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.IsPlaying && t.Targets(target)) { t.Pause(); n++; }
        }
        return n;
    }

    public int PlayAll(object target)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && !t.IsPlaying && t.Targets(target)) { t.Play(); n++; }
        }
        return n;
    }

    /// <summary>Whether the target has a tween that is neither finished nor killed (paused ones count).</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].IsActive && tweens[i].Targets(target)) return true;
        return false;
    }
}
