using System.Numerics;
using Engine;
using Game.Props;
using Game.Sound;

namespace Game.Surprises;

/// <summary>
/// Something hidden in a room that ordinary play finds: its trigger on its source (a cupboard
/// opened, a lamp switched off, a ball put in a box, a clock tapped three times) shows its actor
/// with a little animation and a sound, and marks it found for the surprise book. It can be found
/// again and again; a find while the last show still plays is let pass.
/// </summary>
public sealed class Surprise : Behaviour, IPointerHandler
{
    /// <summary>The room and name of the preference key "Surprise.&lt;Room&gt;.&lt;Name&gt;".</summary>
    public string room = "";
    public string surpriseName = "";
    public SurpriseTrigger trigger;
    public SceneObject? source;
    public string itemNamePart = "";
    public int stateIndex = 1;
    public int tapsNeeded = 3;
    /// <summary>The box around the source's position that counts a tap.</summary>
    public Vector2 tapSize = Vector2.One;
    public Vector2 tapOffset;
    public SceneObject? actor;
    public SurpriseMotion motion;
    public Vector3 travel;
    public AudioClip? sound;
    /// <summary>How often it was found in this visit.</summary>
    public int timesFound;
    [FromScene(Optional = true)] public SoundManager? sounds;
    [FromScene] public StateSaverAndLoader? saver;

    private SurpriseWatch? watch;
    private SurpriseShow? show;
    private Routine? playing;
    private Action? rebase;

    public string Key => SurpriseRecord.Key(room, surpriseName);

    public bool IsShowing => playing is { IsDone: false };

    protected override void OnStart()
    {
        watch = new SurpriseWatch(this);
        watch.Begin();
        if (actor != null) show = new SurpriseShow(actor);
        if (saver != null) saver.Restored += rebase ??= () => watch?.Rebase();
    }

    // Taps come by the pointer route, so that a press over the UI or behind a popup's veil counts for nothing.
    protected override void OnEnable()
    {
        if (trigger == SurpriseTrigger.Taps) Runtime.Current.PointerRoute.Listen(this);
    }

    protected override void OnDisable()
    {
        Runtime.Current.PointerRoute.StopListening(this);
        show?.Reset();
        playing = null;
    }

    void IPointerHandler.OnPress(Vector3 screen)
    {
        if (watch != null && watch.Pressed(screen) && !IsShowing) Find();
    }

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() { }

    protected override void OnDestroy()
    {
        if (saver != null && rebase != null) saver.Restored -= rebase;
    }

    protected override void OnUpdate()
    {
        if (watch == null || !watch.Fired() || IsShowing) return;
        Find();
    }

    /// <summary>Shows the surprise and marks it found.</summary>
    public void Find()
    {
        timesFound++;
        if (SurpriseRecord.MarkFound(Key)) Log.Info($"Surprise found: {room}.{surpriseName}");
        sounds?.PlayEffect(sound);
        if (show != null) playing = StartRoutine(show.Play(motion, travel));
    }
}
