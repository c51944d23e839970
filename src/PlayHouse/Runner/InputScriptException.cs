namespace PlayHouse.Runner;

/// <summary>An input script that cannot be used; the message names the event and what is wrong.</summary>
public sealed class InputScriptException(string message) : Exception(message);
