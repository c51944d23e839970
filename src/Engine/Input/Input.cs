/*
 * Forwards reads and settings to the input state of the current runtime, looked up on each access,
 * so nothing is stored here. Touches, pointer flags and key edges change when
 * InputState.BeginFrame runs, whereas GetKey also sees a pushed key at once.
 */
using System.Numerics;

namespace Engine;

/// <summary>Static access to this frame's input for behaviours.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    /// <summary>Primary pointer position in screen pixels, origin lower left, z = 0.</summary>
    public static Vector3 PointerPosition => new(State.PointerPosition, 0);
    public static bool PointerDown => State.PointerPressed;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerUp => State.PointerReleased;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>
    /// BeginFrame reads this, so a change shows from its next run; while false, only finger 0 is
    /// processed.
    /// </summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static bool CursorVisible
    {
        get => State.CursorVisible;
        set => State.CursorVisible = value;
    }
}
