namespace Engine;

/// <summary>At <see cref="Time"/>, calls the named operation on the animator's object, with an int argument or none.</summary>
public sealed record AnimationEvent(float Time, string Function, int? IntArgument = null);
