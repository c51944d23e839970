/*
 * Tells apart the ways in which the program can be run.
 */
namespace PlayHouse.Runner;

public enum LaunchMode { Window, Headless, Bench }
