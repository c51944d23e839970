/*
 * Selects whether a tween's later cycles repeat, reverse or accumulate.
 */
namespace Engine;

public enum LoopType { Restart, Yoyo, Incremental }
