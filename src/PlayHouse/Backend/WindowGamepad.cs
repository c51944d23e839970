using System.Numerics;
using Engine;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// The first gamepad as keys: A, B (the back key) and the D-pad; the left stick tipped past half way
/// is the D-pad too. The right stick moves a free cursor, and while it is in use A presses the
/// pointer there instead of acting on the highlight.
/// </summary>
internal sealed class WindowGamepad
{
    private const int Pad = 0;
    private const float Tip = 0.5f;
    private const float DeadZone = 0.2f;
    /// <summary>Screen pixels a second at full tilt.</summary>
    private const float CursorSpeed = 900f;
    /// <summary>The cursor counts as in use this long after the stick last moved it.</summary>
    private const float CursorSeconds = 3f;

    private static readonly (GamepadButton button, Key key)[] Buttons =
    [
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    private readonly bool[] stickHeld = new bool[4];
    // Set at the first poll, to the middle of the logical screen, whatever its size.
    private Vector2? cursor;
    private float cursorAge = float.MaxValue;
    private bool cursorPressed;

    public void Poll(InputState input, ScreenInfo screen, float dt)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        cursor ??= new Vector2(screen.Width, screen.Height) / 2;
        foreach (var (button, key) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.PushKey(key, true);
            if (Raylib.IsGamepadButtonReleased(Pad, button)) input.PushKey(key, false);
        }
        float lx = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), ly = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        Stick(input, 0, lx < -Tip, Key.PadLeft);
        Stick(input, 1, lx > Tip, Key.PadRight);
        Stick(input, 2, ly < -Tip, Key.PadUp);
        Stick(input, 3, ly > Tip, Key.PadDown);
        MoveCursor(input, screen, dt);
        PressA(input);
    }

    private void Stick(InputState input, int index, bool tipped, Key key)
    {
        if (tipped == stickHeld[index]) return;
        stickHeld[index] = tipped;
        input.PushKey(key, tipped);
    }

    private void MoveCursor(InputState input, ScreenInfo screen, float dt)
    {
        var tilt = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        cursorAge += dt;
        if (tilt.Length() < DeadZone) return;
        cursor = Vector2.Clamp(cursor!.Value + tilt * CursorSpeed * dt, Vector2.Zero, new Vector2(screen.Width, screen.Height));
        cursorAge = 0;
        input.PushPointerMove(cursor.Value);
    }

    private void PressA(InputState input)
    {
        bool free = cursorAge < CursorSeconds || cursorPressed;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown))
        {
            if (free) { input.PushPointerDown(cursor!.Value); cursorPressed = true; }
            else input.PushKey(Key.PadA, true);
        }
        if (Raylib.IsGamepadButtonReleased(Pad, GamepadButton.RightFaceDown))
        {
            if (cursorPressed) { input.PushPointerUp(cursor!.Value); cursorPressed = false; }
            else input.PushKey(Key.PadA, false);
        }
    }
}
