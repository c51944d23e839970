using Engine;

namespace Game.Access;

/// <summary>
/// Reads the switches, the keyboard and the gamepad buttons as scan commands. Space, Enter and the
/// pad's A act; Tab, Right and Down (or the pad) step; Escape and the pad's B are back. Once a step
/// key is pressed the child steps by hand: auto-scan waits until no key has been pressed for a while.
/// </summary>
public sealed class ScanKeys
{
    /// <summary>Quiet time after which auto-scan takes over again from a second switch.</summary>
    public const float HandOverSeconds = 5f;

    private static readonly (Key key, ScanCommand command)[] Map =
    [
        (Key.Space, ScanCommand.Act), (Key.Enter, ScanCommand.Act), (Key.PadA, ScanCommand.Act),
        (Key.Tab, ScanCommand.Next), (Key.Right, ScanCommand.Next), (Key.PadRight, ScanCommand.Next),
        (Key.Left, ScanCommand.Previous), (Key.PadLeft, ScanCommand.Previous),
        (Key.Up, ScanCommand.Up), (Key.PadUp, ScanCommand.Up),
        (Key.Down, ScanCommand.Down), (Key.PadDown, ScanCommand.Down),
        (Key.Escape, ScanCommand.Back),
    ];

    private float lastStepKeyAt = float.NegativeInfinity;
    private float lastKeyAt = float.NegativeInfinity;

    /// <summary>This frame's command (the first key in the table order when several are pressed).</summary>
    public ScanCommand Read(float now)
    {
        var command = ScanCommand.None;
        foreach (var (key, meant) in Map)
        {
            if (!Input.GetKeyDown(key)) continue;
            lastKeyAt = now;
            if (meant is ScanCommand.Next or ScanCommand.Previous or ScanCommand.Up or ScanCommand.Down) lastStepKeyAt = now;
            if (command == ScanCommand.None) command = meant;
        }
        return command;
    }

    /// <summary>Whether the child is stepping by hand: a step key was pressed and keys have not gone quiet since.</summary>
    public bool SteppingByHand(float now) => lastStepKeyAt > float.NegativeInfinity && now - lastKeyAt < HandOverSeconds;

    /// <summary>Whether a key that starts scanning was pressed (any but the back key).</summary>
    public static bool AnyScanKey()
    {
        foreach (var (key, meant) in Map)
            if (meant != ScanCommand.Back && Input.GetKeyDown(key)) return true;
        return false;
    }
}
