using System.Numerics;

namespace PlayHouse.Runner;

/// <summary>A pointer event at a world point (converted with the main camera of that frame) or at screen pixels (origin lower left).</summary>
public sealed record PointerInput(int Frame, PointerPhase Phase, Vector2 Position, bool IsWorld) : InputEvent(Frame);
