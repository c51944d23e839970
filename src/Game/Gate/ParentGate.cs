using Engine;

namespace Game.Gate;

/// <summary>
/// The gate for grown-ups before every way out of the app (store pages, promoted apps, granting
/// advert consent). <see cref="Guard"/> opens the scene's gate with a line saying what passing it
/// does and what to do once a grown-up has passed it; closing the gate, or a scene without a gate,
/// runs nothing. The puzzle and its lock after wrong answers are <see cref="GateChallenge"/>; the
/// lock holds across scenes and, kept in the data folder, across launches.
/// </summary>
public sealed class ParentGate : Behaviour
{
    public static ParentGate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<ParentGate?> InstanceSlot = new();

    public SceneObject? gate;
    public SceneObject? keys;
    public Text? question;
    /// <summary>One dot per number, filled as the numbers are tapped.</summary>
    public SceneObject? progress;
    public Text? waitNote;
    /// <summary>The caller's line under the puzzle: what passing the gate does.</summary>
    public Text? purpose;

    private static readonly Color DotEntered = new(0.373f, 0.631f, 0.306f, 1f);
    private static readonly Color DotWaiting = new(0.722f, 0.69f, 0.659f, 1f);
    private static readonly PerRuntime<GateChallenge> ChallengeSlot = new(static () => GateLockFile.Load(GateSources.Current.Now()));
    private Action? onPassed;
    private bool showingLock;

    /// <summary>The puzzle shared by every gate of this run.</summary>
    public static GateChallenge Challenge => ChallengeSlot.Value;

    public bool IsOpen => gate != null && gate.ActiveSelf;

    /// <summary>
    /// Opens the scene's gate under the line <paramref name="what"/> ("To open the store page");
    /// <paramref name="passed"/> runs only once a grown-up passes it.
    /// </summary>
    public static void Guard(string what, Action passed)
    {
        if (instance is { IsDestroyed: false } g) g.Open(what, passed);
        else Log.Warning("No parent gate in this scene: the way out stays closed.");
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (onPassed == null) gate?.SetActive(false);
    }

    /// <summary>Shows the gate with new numbers; a later call replaces what was waiting.</summary>
    public void Open(string what, Action passed)
    {
        onPassed = passed;
        if (purpose != null) purpose.Value = what;
        Challenge.Renew(GateSources.Current.Numbers);
        gate?.SetActive(true);
        Refresh();
    }

    /// <summary>A key of the pad (1 to 9).</summary>
    public void Press(int digit)
    {
        if (!IsOpen) return;
        var step = Challenge.Press(digit, Now);
        if (step is GateStep.Passed or GateStep.Failed) GateLockFile.Save(Challenge);
        switch (step)
        {
            case GateStep.Passed:
                var passed = onPassed;
                Close();
                passed?.Invoke();
                return;
            case GateStep.Failed:
                Challenge.Renew(GateSources.Current.Numbers);
                break;
        }
        Refresh();
    }

    public void Close()
    {
        onPassed = null;
        gate?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Real time: the gate also opens over a paused room.
        if (IsOpen && showingLock != Challenge.IsLocked(Now)) Refresh();
    }

    private static double Now => GateSources.Current.Now();

    private void Refresh()
    {
        var c = Challenge;
        showingLock = c.IsLocked(Now);
        keys?.SetActive(!showingLock);
        waitNote?.SceneObject.SetActive(showingLock);
        question?.SceneObject.SetActive(!showingLock);
        if (question != null) question.Value = "Tap the numbers " + c.Spoken + ".";
        if (progress == null) return;
        for (int i = 0; i < progress.Transform.ChildCount; i++)
            if (progress.Transform.GetChild(i).GetComponent<Image>() is { } dot) dot.Color = i < c.Entered ? DotEntered : DotWaiting;
    }
}
