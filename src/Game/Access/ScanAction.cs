namespace Game.Access;

/// <summary>What acting on a target does with the virtual finger.</summary>
public enum ScanAction
{
    /// <summary>Press and lift in place: buttons, props, doors, offers.</summary>
    Tap,
    /// <summary>Press and keep holding: an item or a character is lifted.</summary>
    Lift,
    /// <summary>Move the held item there and lift the finger.</summary>
    Drop,
    /// <summary>Press a mini-game tool and keep holding it.</summary>
    Tool,
    /// <summary>Take the held tool there and work it until its spot is done.</summary>
    Work,
}
