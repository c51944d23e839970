namespace PlayHouse.Runner;

/// <summary>One event of an input script, pushed into the input before the step of <see cref="Frame"/> (counted from 0).</summary>
public abstract record InputEvent(int Frame);
