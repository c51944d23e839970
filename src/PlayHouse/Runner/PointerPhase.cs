/*
 * Separates the stages of a pointer gesture; InputPlayer.Push maps each to its own input call.
 */
namespace PlayHouse.Runner;

public enum PointerPhase { Down, Move, Up }
