namespace Game.Boot;

/// <summary>The game cannot start as asked (unknown scene, unreadable settings); the message says why.</summary>
public sealed class BootException(string message, Exception? inner = null) : Exception(message, inner);
