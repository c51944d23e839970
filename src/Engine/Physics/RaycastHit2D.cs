/*
 * Ties a struck collider to its hit point and distance along the ray.
 */
using System.Numerics;

namespace Engine;

public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
