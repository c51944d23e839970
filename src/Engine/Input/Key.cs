namespace Engine;

/// <summary>
/// Keys the game reads; Escape is the back key. Tab steps a switch scan. The Pad keys are a
/// gamepad's buttons (A, B and the D-pad), so scripts and tests press them like any key.
/// </summary>
public enum Key { Escape, Space, Enter, Left, Right, Up, Down, Tab, PadA, PadB, PadUp, PadDown, PadLeft, PadRight }
