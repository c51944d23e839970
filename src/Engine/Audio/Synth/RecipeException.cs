namespace Engine;

/// <summary>A sound recipe that cannot be read; the message says what is wrong and where.</summary>
internal sealed class RecipeException(string message) : Exception(message);
