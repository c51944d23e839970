namespace Engine;

/// <summary>Fast takes the shortest way and never goes beyond 360°; FastBeyond360 interpolates the raw Euler angles.</summary>
public enum RotateMode { Fast, FastBeyond360 }
