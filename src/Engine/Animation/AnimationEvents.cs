namespace Engine;

/// <summary>Sends the events of a clip whose times lie within a frame's stretch of state time.</summary>
internal static class AnimationEvents
{
    /// <summary>Shorter clips count as a single instant, so a loop cannot spin without end.</summary>
    public const float MinLength = 1e-4f;

    /// <summary>
    /// Sends events with times in (from, to], or [from, to] right after a play; a looping clip sends
    /// each event once per pass. An event that plays a state ends the rest of the old clip's events.
    /// </summary>
    public static void Send(Animator a, AnimationClip clip, float from, float to, bool fromStart)
    {
        var events = a.SortedEvents;
        if (events.Length == 0 || to < from) return;
        float length = clip.Length;
        int play = a.PlayCount;
        if (!clip.Loop || length <= MinLength)
        {
            float end = Math.Max(length, 0f);
            SendPass(a, events, 0f, from, Math.Min(to, end), fromStart, end, play);
            return;
        }
        int first = (int)MathF.Floor(from / length);
        int last = (int)MathF.Floor(to / length);
        for (int pass = first; pass <= last; pass++)
        {
            float offset = pass * length;
            if (!SendPass(a, events, offset, from, to, fromStart, length, play)) return;
        }
    }

    /// <summary>Sends one pass's events; false when an event played another state.</summary>
    private static bool SendPass(Animator a, AnimationEvent[] events, float offset, float from, float to,
        bool fromStart, float end, int play)
    {
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > end) break;
            float at = offset + e.Time;
            bool passed = at > from || (fromStart && at == from);
            if (!passed) continue;
            if (at > to) break;
            Invoke(a, e.Function, a.EventArguments[i]);
            if (a.PlayCount != play || !a.IsLive) return false;
        }
        return true;
    }

    private static void Invoke(Animator a, string function, object? argument)
    {
        try { a.SceneObject.SendMessage(function, argument); }
        catch (Exception ex) { Log.Exception(ex, a); }
    }
}
