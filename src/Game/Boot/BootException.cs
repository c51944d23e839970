namespace Game.Boot;

/// <summary>
/// The game cannot start as asked (unknown scene, unreadable settings, a data folder another window
/// holds); the message says why, and <paramref name="notice"/> is what a window shows a grown-up.
/// </summary>
public sealed class BootException(string message, Exception? inner = null, string? notice = null) : Exception(message, inner)
{
    /// <summary>A short text for the window, where the start failed for a reason a grown-up can act on.</summary>
    public string? Notice { get; } = notice;
}
