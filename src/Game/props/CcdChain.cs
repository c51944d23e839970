using Engine;

namespace Game;

/// <summary>
/// A bone chain that bends each frame so that its end reaches the target transform (the target a
/// hinged part drags about).
/// </summary>
public sealed class CcdChain : Behaviour
{
    /// <summary>The joints, root first.</summary>
    public Transform[] bones = [];
    public Transform? endEffector;
    public Transform? target;
    public int iterations = 10;

    protected override void OnUpdate()
    {
        if (target == null || endEffector == null || bones.Length == 0) return;
        CcdSolver.Solve(bones, endEffector, target.Position, iterations);
    }
}
