/*
 * Carries one key press or release to InputPlayer, which pushes it.
 */
using Engine;

namespace PlayHouse.Runner;

public sealed record KeyInput(int Frame, Key Key, bool Down) : InputEvent(Frame);
