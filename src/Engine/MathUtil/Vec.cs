/*
 * Converts between Vector2 and Vector3 and replaces single components; vectors are passed by
 * value, so callers must use the result.
 */
using System.Numerics;

namespace Engine;

public static class Vec
{
    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(Vector2 v, float z) => new(v.X, v.Y, z);
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
}
