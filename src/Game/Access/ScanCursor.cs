namespace Game.Access;

/// <summary>
/// Where the highlight is in a looping list of targets, and which target a press means: a press
/// that comes a moment after an automatic step acts on the target highlighted before it, so a late
/// press is never punished.
/// </summary>
public sealed class ScanCursor
{
    /// <summary>How long after an automatic step a press still means the target before it.</summary>
    public const float GraceSeconds = 0.4f;

    private int previous = -1;
    private float autoStepAt = float.NegativeInfinity;

    public int Index { get; private set; }
    public int Count { get; private set; }

    /// <summary>A new list: the highlight stays on the same target where it is still listed, else on the first.</summary>
    public void Reset(int count, int keep = -1)
    {
        Count = count;
        Index = keep >= 0 && keep < count ? keep : 0;
        previous = -1;
        autoStepAt = float.NegativeInfinity;
    }

    /// <summary>Steps forward (or back) and loops; an automatic step opens the grace for the one before.</summary>
    public void Step(int by, float now, bool automatic)
    {
        if (Count == 0) return;
        previous = Index;
        Index = ((Index + by) % Count + Count) % Count;
        autoStepAt = automatic ? now : float.NegativeInfinity;
    }

    /// <summary>Moves straight to a target (arrow keys among near targets).</summary>
    public void MoveTo(int index)
    {
        if (index < 0 || index >= Count) return;
        previous = Index;
        Index = index;
        autoStepAt = float.NegativeInfinity;
    }

    /// <summary>The target a press at this moment acts on; -1 with nothing listed.</summary>
    public int Chosen(float now)
    {
        if (Count == 0) return -1;
        return now - autoStepAt <= GraceSeconds && previous >= 0 && previous < Count ? previous : Index;
    }
}
