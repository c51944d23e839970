namespace Game.Props;

/// <summary>A locker's state; <see cref="mid"/> only before its first frame.</summary>
public enum lockerState
{
    mid = 0,
    open = 1,
    close = 2,
}
