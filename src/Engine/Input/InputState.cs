using System.Numerics;

namespace Engine;

/// <summary>
/// Input as the backend reports it, turned into per-frame state. Backends push events at any
/// time; <see cref="BeginFrame"/> folds them into this frame, so a press and a release inside one
/// frame still count. The mouse (or the first finger) is touch 0 and the primary pointer.
/// </summary>
public sealed class InputState
{
    private struct Finger
    {
        public bool Down;
        public Vector2 Position;
        public Vector2 LastPosition;
        public bool PressedPending, ReleasedPending, CanceledPending;
    }

    private readonly Finger[] fingers = new Finger[10];
    private readonly List<Touch> touches = new();
    private readonly bool[] keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyPressedPending = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyReleasedPending = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyReleased = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keySwallowed = new bool[Enum.GetValues<Key>().Length];
    private readonly List<IInputSource> sources = new();

    public bool MultiTouchEnabled { get; set; } = true;
    public bool CursorVisible { get; set; } = true;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>The pointer in the game's frame (see <see cref="ScreenInfo.BottomInset"/>).</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The pointer on the screen, for what is drawn outside the game's frame (adverts).</summary>
    public Vector2 RawPointerPosition { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool PointerMoved { get; private set; }

    // ---- backend side ----

    public void PushPointerDown(Vector2 screen, int finger = 0)
    {
        ref var f = ref fingers[finger];
        f.Position = screen;
        if (!f.Down) { f.Down = true; f.PressedPending = true; f.LastPosition = screen; }
    }

    public void PushPointerMove(Vector2 screen, int finger = 0) => fingers[finger].Position = screen;

    public void PushPointerUp(Vector2 screen, int finger = 0)
    {
        ref var f = ref fingers[finger];
        f.Position = screen;
        if (f.Down) { f.Down = false; f.ReleasedPending = true; }
    }

    public void PushPointerCancel(int finger = 0)
    {
        ref var f = ref fingers[finger];
        if (f.Down) { f.Down = false; f.CanceledPending = true; }
    }

    public void PushKey(Key key, bool down)
    {
        // The pad's B is the back key.
        if (key == Key.PadB) PushKey(Key.Escape, down);
        int k = (int)key;
        if (down && !keyDown[k]) keyPressedPending[k] = true;
        if (!down && keyDown[k]) keyReleasedPending[k] = true;
        keyDown[k] = down;
    }

    /// <summary>Adds a source fed at the start of every frame, before the pushed events are folded in.</summary>
    public void AddSource(IInputSource source) => sources.Add(source);

    /// <summary>
    /// Takes a key's press away from every reader after the caller, until the key is released: a
    /// back key that cancelled a carry does not also leave the room.
    /// </summary>
    public void Consume(Key key) => keySwallowed[(int)key] = true;

    // ---- frame side ----

    /// <summary>Makes the events pushed since the last frame this frame's input.</summary>
    public void BeginFrame(ScreenInfo? view = null)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Feed(this);
        touches.Clear();
        int max = MultiTouchEnabled ? fingers.Length : 1;
        for (int i = 0; i < max; i++)
        {
            ref var f = ref fingers[i];
            TouchPhase? phase = null;
            if (f.PressedPending) phase = TouchPhase.Began;
            else if (f.ReleasedPending) phase = TouchPhase.Ended;
            else if (f.CanceledPending) phase = TouchPhase.Canceled;
            else if (f.Down) phase = f.Position != f.LastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            if (phase is { } p)
                touches.Add(view == null ? new Touch(i, f.Position, f.Position - f.LastPosition, p)
                    : new Touch(i, view.ToView(f.Position), (f.Position - f.LastPosition) / view.ViewScale, p));
            if (i == 0)
            {
                PointerPressed = f.PressedPending;
                PointerReleased = f.ReleasedPending || f.CanceledPending;
                PointerMoved = f.Position != f.LastPosition;
                PointerHeld = f.Down || f.PressedPending;
                RawPointerPosition = f.Position;
                PointerPosition = view?.ToView(f.Position) ?? f.Position;
            }
            // A press and a release in one frame: report the press now, the release next frame.
            bool releaseLater = f.PressedPending && f.ReleasedPending;
            f.PressedPending = false;
            f.ReleasedPending = releaseLater;
            if (!releaseLater) f.CanceledPending = false;
            f.LastPosition = f.Position;
        }
        for (int k = 0; k < keyDown.Length; k++)
        {
            if (!keyDown[k] && !keyPressedPending[k]) keySwallowed[k] = false;
            keyPressed[k] = keyPressedPending[k];
            keyReleased[k] = keyReleasedPending[k];
            keyPressedPending[k] = keyReleasedPending[k] = false;
        }
    }

    public Touch GetTouch(int index) => touches[index];
    public bool GetKey(Key key) => !keySwallowed[(int)key] && (keyDown[(int)key] || keyPressed[(int)key]);
    public bool GetKeyDown(Key key) => !keySwallowed[(int)key] && keyPressed[(int)key];
    public bool GetKeyUp(Key key) => keyReleased[(int)key];
}
