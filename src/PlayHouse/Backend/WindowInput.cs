using System.Numerics;
using Engine;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// Feeds the window's mouse, touches, keys, focus and cursor into the runtime once per frame.
/// The left mouse button is finger 0; further touch points are fingers 1..9; the gamepad is read as keys.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Tab, KeyboardKey.Tab),
    ];

    private const int Fingers = 10;
    private readonly bool[] down = new bool[Fingers];
    private readonly Vector2[] last = new Vector2[Fingers];
    private bool focused = Raylib.IsWindowFocused();
    private bool cursorShown = true;
    private readonly WindowGamepad gamepad = new();
    // Keys pressed and let go again between two frames: a quick tap, or a switch interface's short pulse.
    private readonly List<KeyboardKey> taps = new();

    /// <summary>
    /// The window's key states only show keys still down, so a key pressed and released since the last
    /// frame would be lost; the press queue still has it, and it counts as pressed and released now.
    /// </summary>
    private void TakeTaps()
    {
        taps.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (!Raylib.IsKeyDown((KeyboardKey)code)) taps.Add((KeyboardKey)code);
    }

    private bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || taps.Contains(key);

    public void Poll(Runtime runtime, Letterbox box)
    {
        var input = runtime.Input;
        PollMouse(input, box);
        PollTouches(input, box);
        TakeTaps();
        // F11 and Alt+Enter switch full screen, as in other desktop games; the Enter of Alt+Enter is not the game's.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Pressed(KeyboardKey.F11) || (alt && Pressed(KeyboardKey.Enter)))
            runtime.Screen.FullScreen = !runtime.Screen.FullScreen;
        foreach (var (key, raylib) in Keys)
        {
            bool tap = taps.Contains(raylib);
            if ((Raylib.IsKeyPressed(raylib) || tap) && !(alt && key == Key.Enter)) input.PushKey(key, true);
            if (Raylib.IsKeyReleased(raylib) || tap) input.PushKey(key, false);
        }
        gamepad.Poll(input, runtime.Screen, Raylib.GetFrameTime());
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            runtime.App.SetPaused(!nowFocused);
        }
        if (input.CursorVisible != cursorShown)
        {
            cursorShown = input.CursorVisible;
            if (cursorShown) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }

    private void PollMouse(InputState input, Letterbox box)
    {
        var window = Raylib.GetMousePosition();
        var screen = box.Clamp(box.ToScreen(window));
        // A press in the black bars is not a touch of the picture.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !down[0] && box.Contains(window))
        {
            down[0] = true;
            input.PushPointerDown(screen, 0);
        }
        // Only a real movement moves the pointer, so scripted input is not pulled back to a resting mouse.
        else if (screen != last[0]) input.PushPointerMove(screen, 0);
        last[0] = screen;
        if (down[0] && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            down[0] = false;
            input.PushPointerUp(screen, 0);
        }
    }

    private void PollTouches(InputState input, Letterbox box)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), Fingers);
        // Desktop builds mirror mouse buttons as touch points that all carry id 0; only distinct
        // ids are real further fingers.
        int firstId = count > 0 ? Raylib.GetTouchPointId(0) : 0;
        for (int i = 1; i < Fingers; i++)
        {
            bool present = i < count && Raylib.GetTouchPointId(i) != firstId;
            if (present)
            {
                var screen = box.Clamp(box.ToScreen(Raylib.GetTouchPosition(i)));
                if (!down[i]) input.PushPointerDown(screen, i);
                else input.PushPointerMove(screen, i);
                down[i] = true;
                last[i] = screen;
            }
            else if (down[i])
            {
                down[i] = false;
                input.PushPointerUp(last[i], i);
            }
        }
    }
}
