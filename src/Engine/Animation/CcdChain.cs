namespace Engine;

/// <summary>
/// A bone chain that follows a target transform: every frame, after the animators, the
/// <see cref="CcdSolver"/> turns its bones so that the end effector reaches toward the target.
/// </summary>
public sealed class CcdChain : LiveComponent
{
    /// <summary>The joints, root first.</summary>
    public List<Transform> Bones { get; set; } = new();
    /// <summary>The point that should reach the target; the last bone when unset.</summary>
    public Transform? EndEffector { get; set; }
    public Transform? Target { get; set; }
    public int Iterations { get; set; } = 10;
    public float Tolerance { get; set; } = 0.01f;

    internal void Solve()
    {
        if (Target == null || Target.IsDestroyed || Bones.Count == 0) return;
        var effector = EndEffector ?? Bones[^1];
        if (effector.IsDestroyed) return;
        CcdSolver.Solve(Bones, effector, Target.Position, Iterations, Tolerance);
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (live) SceneObject.Runtime.Animation.Add(this);
        else SceneObject.Runtime.Animation.Remove(this);
    }
}
