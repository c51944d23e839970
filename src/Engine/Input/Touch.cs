using System.Numerics;

namespace Engine;

/// <summary>One finger in this frame: position in screen pixels (origin lower left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
