namespace PlayHouse.Runner;

/// <summary>The command line cannot be used as given; the program prints the message and exits with 2.</summary>
public sealed class UsageException(string message) : Exception(message);
