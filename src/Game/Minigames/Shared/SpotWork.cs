namespace Game.Minigames.Shared;

/// <summary>What a tool does to a spot on each drag step inside its zone.</summary>
public enum SpotWork
{
    /// <summary>Takes the spot's picture away, 0.01 alpha a step, until it is gone.</summary>
    Wipe,
    /// <summary>Wets the spot: its water picture gains 0.01 alpha a step until it is full.</summary>
    Spray,
}
