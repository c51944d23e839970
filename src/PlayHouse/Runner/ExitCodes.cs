namespace PlayHouse.Runner;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The run failed: an exception escaped the frame loop, or the dump could not be written.</summary>
    public const int Crashed = 1;
    /// <summary>Bad arguments, a bad input script, or a game that cannot start as asked; nothing was run.</summary>
    public const int BadStart = 2;
}
