using System.Numerics;

namespace Engine;

/// <summary>
/// Cyclic coordinate descent in the xy plane: turns each joint about the view axis so that the end
/// effector swings toward the target, from the joint nearest the end out to the root, until the
/// effector is within the tolerance or the iterations run out. An unreachable target leaves the
/// chain stretched toward it.
/// </summary>
public static class CcdSolver
{
    private const float MinReach = 1e-6f;

    /// <remarks>The chain lists the joints, root first.</remarks>
    public static void Solve(IReadOnlyList<Transform> chain, Transform endEffector, Vector3 target, int iterations = 10, float tolerance = 0.01f)
    {
        var goal = Vec.XY(target);
        float tolerance2 = tolerance * tolerance;
        for (int it = 0; it < iterations; it++)
        {
            for (int i = chain.Count - 1; i >= 0; i--)
            {
                if (Vector2.DistanceSquared(Vec.XY(endEffector.Position), goal) <= tolerance2) return;
                TurnToward(chain[i], Vec.XY(endEffector.Position), goal);
            }
        }
    }

    private static void TurnToward(Transform joint, Vector2 effector, Vector2 goal)
    {
        var pivot = Vec.XY(joint.Position);
        var toEffector = effector - pivot;
        var toGoal = goal - pivot;
        if (toEffector.LengthSquared() < MinReach || toGoal.LengthSquared() < MinReach) return;
        float angle = MathF.Atan2(Cross(toEffector, toGoal), Vector2.Dot(toEffector, toGoal));
        joint.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle) * joint.Rotation;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
