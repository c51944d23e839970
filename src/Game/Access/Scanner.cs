using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Sound;

namespace Game.Access;

/// <summary>
/// Lets a child play with one or two switches, the keyboard or a gamepad: a highlight steps over
/// what can be acted on, and acting presses a virtual finger there, so every press rides the same
/// route and rules as a real finger. A lifted item or character is carried to one of the places it
/// accepts; a lifted tool is taken to the spot the guide arrow shows and worked there at a finger's
/// pace until its spot is done. Asleep until scanning is switched on or a key is pressed.
/// </summary>
[RunOrder(-1000)]
public sealed class Scanner : Behaviour
{
    private enum Mode { Browse, Carry, Tool, Work }

    public const string TickClip = "scan_tick";
    /// <summary>Frames a carried item takes to glide to its place, as a hand would.</summary>
    private const int GlideFrames = 12;
    private const int HoldFrames = 3;
    private const float StrokePixels = 28f;
    private const int StrokeFrames = 6;
    /// <summary>A spot that does not finish in this time is let go, so a child is never stuck holding.</summary>
    private const float MaxWorkSeconds = 30f;
    /// <summary>How long a carried thing is held over the spot its arrow shows before the child chooses again.</summary>
    private const float CarriedWorkSeconds = 5f;
    private const float PanUnitsPerSecond = 14f;
    /// <summary>An arrow that moves further than this sideways (or past its bob up and down) has gone on to the next spot.</summary>
    private const float SpotMovedSideways = 0.1f, SpotMovedUpOrDown = 0.8f;

    public static Scanner? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<Scanner?> InstanceSlot = new();

    private readonly TargetFinder finder = new();
    private readonly DropFinder drops = new();
    private readonly ScanKeys keys = new();
    private readonly ScanCursor cursor = new();
    private readonly List<ScanTarget> targets = new();
    private VirtualFinger? finger;
    private ScanHighlight? highlight;
    private Mode mode;
    private float nextStepAt;
    /// <summary>The target the highlight was last shown on, to find it again in a new list.</summary>
    private ScanTarget? shown;
    private SceneObject? lastTool;
    /// <summary>
    /// While a popup hands one tool over to the next (or its last tool leaves before it closes), the
    /// highlight waits on nothing, so the press a child makes right after a spot is done does not land
    /// on the close button, then the only thing listed; a step key ends the wait at once.
    /// </summary>
    private float toolAwayUntil = float.NegativeInfinity;
    private const float HandOverSeconds = 3f;
    private SceneObject? held;
    private Vector2 pressScreen;
    /// <summary>Where the finger pressed, in the room, so the back key puts a thing back there after the view has panned.</summary>
    private Vector2 pressWorld;
    private Vector2? grabOffset;
    private Vector2 liftedFrom;
    private Vector2 workCentre;
    private SceneObject? spot;
    private Vector2 spotAt;
    /// <summary>Whether the spot being worked is worked with a carried item rather than a tool.</summary>
    private bool carrying;
    private int stroke;
    private float workUntil;

    /// <summary>Whether the scan is awake this session.</summary>
    public bool Active { get; private set; }
    /// <summary>The target the highlight is on, if any.</summary>
    public ScanTarget? Current => Active && !WaitingForTool && cursor.Count > 0 && cursor.Index < targets.Count ? targets[cursor.Index] : null;

    private bool WaitingForTool => Time.RealtimeSinceStart < toolAwayUntil;
    public IReadOnlyList<ScanTarget> Targets => targets;
    /// <summary>The name of the object the highlight is on (for the state dump).</summary>
    public string? Highlighted => Current?.Owner?.Name;
    /// <summary>What is listed now, left to right (for the state dump).</summary>
    public string Listed => string.Join(", ", targets.Select(t => $"{t.Action} {t.Owner?.Name}"));

    /// <summary>Adds the scan to a running game: its finger joins the input, its object outlives scenes.</summary>
    public static Scanner Install(Runtime runtime)
    {
        var o = new SceneObject("Scanner");
        SceneObject.DontDestroyOnLoad(o);
        var scanner = o.AddComponent<Scanner>();
        scanner.finger = new VirtualFinger(runtime.Screen);
        runtime.Input.AddSource(scanner.finger);
        scanner.highlight = ScanHighlight.Create();
        return scanner;
    }

    protected override void OnCreate() => instance = this;

    /// <summary>Wakes the scan now (a grown-up switched it on).</summary>
    public void Wake() => Active = true;

    /// <summary>Puts the scan to sleep: the finger lifts and the highlight goes, until a key wakes it again.</summary>
    public void Sleep()
    {
        if (mode != Mode.Browse) LetGo();
        Active = false;
        shown = null;
        highlight?.Hide();
    }

    protected override void OnUpdate()
    {
        if (finger == null) return;
        float now = Time.RealtimeSinceStart;
        if (!Active)
        {
            // The press that wakes the scan only shows the highlight.
            if (!ScanSettings.On && !ScanKeys.AnyScanKey()) return;
            Active = true;
            nextStepAt = now + ScanSettings.StepSeconds;
            keys.Read(now);
            Refresh();
            ShowCurrent();
            return;
        }
        var command = keys.Read(now);
        // The finger is nearly always busy rubbing a spot: the back key must still be heard there.
        if (finger.IsBusy && !(mode == Mode.Work && command == ScanCommand.Back)) return;
        if (mode == Mode.Work)
        {
            Work(now, command);
            return;
        }
        Refresh();
        if (command == ScanCommand.Back && mode != Mode.Browse)
        {
            Runtime.Current.Input.Consume(Key.Escape);
            PutBack();
            return;
        }
        if (WaitingForTool)
        {
            if (command is not (ScanCommand.Next or ScanCommand.Previous or ScanCommand.Up or ScanCommand.Down))
            {
                ShowCurrent();
                return;
            }
            toolAwayUntil = float.NegativeInfinity;
        }
        Steer(command, now);
        if (command == ScanCommand.Act) Act(cursor.Chosen(now));
        ShowCurrent();
    }

    private void Refresh()
    {
        switch (mode)
        {
            case Mode.Browse:
                finder.FreePlay(targets);
                break;
            case Mode.Carry:
                var item = ItemMover.selectedItem?.GetComponent<Interactable>();
                if (item == null) { LetGo(); finder.FreePlay(targets); break; }
                held = item.SceneObject;
                if (grabOffset == null)
                {
                    liftedFrom = Vec.XY(held.Transform.Position);
                    grabOffset = liftedFrom - FingerWorld(pressScreen);
                }
                drops.ForItem(item, targets);
                // First, and where the highlight stays: back where it was, a one-switch child's way to undo a lift
                // (and a tap, for things that open on one).
                targets.Insert(0, new ScanTarget(ScanAction.Drop, liftedFrom, false, TargetFinder.RingSize(held), held));
                break;
            case Mode.Tool:
                if (held?.GetComponent<ToolDrag>() is not { IsActiveAndEnabled: true } tool || PointerTargets.Pressed?.SceneObject != held)
                {
                    LetGo();
                    finder.FreePlay(targets);
                    break;
                }
                grabOffset ??= Vec.XY(held.Transform.Position) - FingerWorld(pressScreen);
                drops.ForTool(tool, targets);
                break;
        }
        // The highlight stays on what it was on, except that a tool that has just come in goes first.
        int keep = shown is { } was ? IndexOf(was) : -1;
        int first = targets.FindIndex(t => t.Action is ScanAction.Tool or ScanAction.Work);
        var arrived = first >= 0 ? targets[first].Owner : null;
        if (arrived != null || !PlayHouseLock.IsHeld) toolAwayUntil = float.NegativeInfinity;
        else if (lastTool != null) toolAwayUntil = Time.RealtimeSinceStart + HandOverSeconds;
        if (arrived != lastTool && first >= 0 || keep < 0) keep = first >= 0 || shown is not { } gone ? first : Beside(gone);
        lastTool = arrived;
        if (keep == cursor.Index && targets.Count == cursor.Count) return;
        cursor.Reset(targets.Count, keep);
        // Something new came in view: the child gets a whole step's time on it.
        nextStepAt = Time.RealtimeSinceStart + ScanSettings.StepSeconds;
    }

    /// <summary>Where the same thing is in the list built again (a place without an owner by its point), or -1.</summary>
    private int IndexOf(ScanTarget was)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Owner == was.Owner && (was.Owner != null || targets[i].Point == was.Point)) return i;
        return -1;
    }

    /// <summary>Where the highlight goes when what it was on in the room has gone (a popped germ): the next thing along the room.</summary>
    private int Beside(ScanTarget gone)
    {
        if (gone.OnScreen || mode != Mode.Browse || PlayHouseLock.IsHeld) return -1;
        for (int i = 0; i < targets.Count; i++)
            if (!targets[i].OnScreen && targets[i].Point.X >= gone.Point.X) return i;
        return targets.FindLastIndex(t => !t.OnScreen);
    }

    private void Steer(ScanCommand command, float now)
    {
        switch (command)
        {
            case ScanCommand.Next: cursor.Step(1, now, automatic: false); Stepped(now); return;
            case ScanCommand.Previous: cursor.Step(-1, now, automatic: false); Stepped(now); return;
            case ScanCommand.Up: StepTowards(+1, now); Stepped(now); return;
            case ScanCommand.Down: StepTowards(-1, now); Stepped(now); return;
        }
        if (command != ScanCommand.None || ScanSettings.TwoSwitch || keys.SteppingByHand(now) || now < nextStepAt) return;
        cursor.Step(1, now, automatic: true);
        Stepped(now);
    }

    private void Stepped(float now)
    {
        nextStepAt = now + ScanSettings.StepSeconds;
        if (ScanSettings.Tick && cursor.Count > 1) SoundManagers.instance?.PlayEffect(Resources.LoadClip(TickClip));
    }

    /// <summary>
    /// Up or down to the nearest target that way; with none there, along the list (Down forward, Up
    /// back), so a second switch that sends Down always steps and the scan still loops.
    /// </summary>
    private void StepTowards(int direction, float now)
    {
        int nearest = Nearest(direction);
        if (nearest == cursor.Index) cursor.Step(-direction, now, automatic: false);
        else cursor.MoveTo(nearest);
    }

    /// <summary>The nearest target above (+1) or below (-1) the current one; the current one when there is none.</summary>
    private int Nearest(int direction)
    {
        var camera = Camera.Main;
        if (cursor.Count == 0) return -1;
        var from = targets[cursor.Index].ScreenPoint(camera);
        int best = cursor.Index;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            var p = targets[i].ScreenPoint(camera);
            if ((p.Y - from.Y) * direction <= 0) continue;
            float d = Vector2.DistanceSquared(p, from);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    private void Act(int index)
    {
        if (index < 0 || index >= targets.Count || finger == null) return;
        var target = targets[index];
        var camera = Camera.Main;
        var screen = target.ScreenPoint(camera);
        switch (target.Action)
        {
            case ScanAction.Tap:
                finger.Tap(screen);
                break;
            case ScanAction.Lift or ScanAction.Tool:
                Grab(screen, target.Owner, target.Action == ScanAction.Lift ? Mode.Carry : Mode.Tool);
                break;
            case ScanAction.Drop:
                finger.MoveTo(FingerScreen(target.Point), GlideFrames);
                finger.Hold(HoldFrames);
                LetGo();
                break;
            case ScanAction.Work:
                carrying = mode == Mode.Carry;
                spot = target.Owner;
                spotAt = spot == null ? default : Vec.XY(spot.Transform.Position);
                workCentre = FingerScreen(target.Point);
                finger.MoveTo(workCentre, GlideFrames);
                workUntil = Time.RealtimeSinceStart + (carrying ? CarriedWorkSeconds : MaxWorkSeconds);
                stroke = 0;
                mode = Mode.Work;
                break;
        }
    }

    private void Grab(Vector2 screen, SceneObject? owner, Mode next)
    {
        pressScreen = screen;
        pressWorld = FingerWorld(screen);
        grabOffset = null;
        held = owner;
        finger!.Press(screen);
        finger.Hold(HoldFrames);
        mode = next;
    }

    /// <summary>Small strokes round the spot, as a child's hand rubs, until the tool is done with it.</summary>
    private void Work(float now, ScanCommand command)
    {
        bool toolDone = held == null || (carrying
            ? ItemMover.selectedItem != held
            : held.GetComponent<ToolDrag>() is not { IsActiveAndEnabled: true } || PointerTargets.Pressed?.SceneObject != held);
        if (command == ScanCommand.Back && !toolDone)
        {
            Runtime.Current.Input.Consume(Key.Escape);
            PutBack();
            return;
        }
        if (toolDone || now > workUntil && !carrying)
        {
            LetGo();
            return;
        }
        // A carried thing's spot says nothing when it is done: after a while the child chooses again, still holding it.
        if (now > workUntil)
        {
            mode = Mode.Carry;
            return;
        }
        // This spot is done (its arrow went or moved on) and the tool has more: it stays in hand and the highlight shows the others.
        if (!(carrying ? drops.StillToDo(spot, held!) : DropFinder.Shows(spot)) || MovedOn(Vec.XY(spot!.Transform.Position) - spotAt))
        {
            mode = carrying ? Mode.Carry : Mode.Tool;
            return;
        }
        float angle = stroke++ * MathF.PI / 2f;
        finger!.MoveTo(workCentre + StrokePixels * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), StrokeFrames);
        highlight?.Show(workCentre, StrokePixels * 4);
    }

    private static bool MovedOn(Vector2 by) => MathF.Abs(by.X) > SpotMovedSideways || MathF.Abs(by.Y) > SpotMovedUpOrDown;

    /// <summary>The back key while holding: the finger goes back to where it pressed and lifts there.</summary>
    private void PutBack()
    {
        var camera = Camera.Main;
        finger!.MoveTo(camera == null ? pressScreen : Vec.XY(camera.WorldToScreenPoint(new Vector3(pressWorld, 0))), GlideFrames / 2);
        LetGo();
    }

    private void LetGo()
    {
        finger?.Release();
        mode = Mode.Browse;
        held = null;
        grabOffset = null;
    }

    private void ShowCurrent()
    {
        if (highlight == null) return;
        if (Current is not { } target)
        {
            shown = null;
            highlight.Hide();
            return;
        }
        shown = target;
        var camera = Camera.Main;
        PanTowards(target, camera);
        highlight.Show(target.ScreenPoint(camera), Pixels(target, camera));
    }

    /// <summary>A world target beside the view brings the room camera round to it.</summary>
    private static void PanTowards(ScanTarget target, Camera? camera)
    {
        if (target.OnScreen || camera == null || PlayHouseLock.IsHeld) return;
        var view = camera.ViewBounds;
        float margin = view.Size.X * 0.1f;
        if (target.Point.X > view.Min.X + margin && target.Point.X < view.Max.X - margin) return;
        CameraPan.Bring(target.Point.X, PanUnitsPerSecond * Time.UnscaledDeltaTime);
    }

    private static float Pixels(ScanTarget target, Camera? camera) =>
        target.OnScreen || camera == null ? target.Size : target.Size * Screen.Height / (2f * camera.OrthographicSize);

    private Vector2 FingerScreen(Vector2 world)
    {
        var camera = Camera.Main;
        var at = world - (grabOffset ?? Vector2.Zero);
        return camera == null ? at : Vec.XY(camera.WorldToScreenPoint(new Vector3(at, 0)));
    }

    private static Vector2 FingerWorld(Vector2 screen)
    {
        var camera = Camera.Main;
        return camera == null ? screen : Vec.XY(camera.ScreenToWorldPoint(new Vector3(screen, 0)));
    }
}
