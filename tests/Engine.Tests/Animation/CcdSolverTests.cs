/*
 * Exercises the CCD inverse kinematics solver on a three-joint arm, first by direct calls to Solve
 * and then through the CcdChain component that runs during frames. Arm builds the chain, and the
 * tests move a target and measure where the tip ends up. A fresh TestWorld per test keeps the
 * poses apart.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class CcdSolverTests
{
    /// <summary>
    /// The joints sit one unit apart along +x from (1, 1), so the tip starts at (4, 1) and the
    /// reach is 3. The tip is returned apart from the chain because it is the point being placed,
    /// not a joint to turn.
    /// </summary>
    private static (Transform[] chain, Transform tip) Arm(TestWorld w)
    {
        var root = w.Object("UpperArm").Transform;
        root.Position = new Vector3(1, 1, 0);
        var mid = w.Object("LowerArm", root).Transform;
        mid.LocalPosition = new Vector3(1, 0, 0);
        var hand = w.Object("Hand", mid).Transform;
        hand.LocalPosition = new Vector3(1, 0, 0);
        var tip = w.Object("Fingers", hand).Transform;
        tip.LocalPosition = new Vector3(1, 0, 0);
        return ([root, mid, hand], tip);
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(1f, 3f)]
    [InlineData(-0.5f, 0.5f)]
    public void A_reachable_target_is_reached_within_the_tolerance(float x, float y)
    {
        var w = new TestWorld();
        var (chain, tip) = Arm(w);
        var target = new Vector3(x, y, 0);
        CcdSolver.Solve(chain, tip, target);
        Assert.InRange(Vector2.Distance(Vec.XY(tip.Position), Vec.XY(target)), 0f, 0.01f);
        // Solving may turn joints but must not stretch a bone, so the middle one still measures 1.
        Assert.Equal(1f, Vector3.Distance(chain[1].Position, chain[2].Position), 4);
    }

    [Fact]
    public void An_unreachable_target_leaves_the_chain_stretched_toward_it()
    {
        var w = new TestWorld();
        var (chain, tip) = Arm(w);
        // About 12.8 units from the root, far beyond the reach of 3.
        var target = new Vector3(-9, 9, 0);
        CcdSolver.Solve(chain, tip, target);
        var toward = Vector3.Normalize(target - chain[0].Position);
        foreach (var joint in new[] { chain[1], chain[2], tip })
        {
            var along = Vector3.Normalize(joint.Position - chain[0].Position);
            Assert.InRange(Vector3.Dot(along, toward), 0.999f, 1.001f);
        }
        Assert.InRange(Vector3.Distance(tip.Position, chain[0].Position), 2.99f, 3.0001f);
    }

    [Fact]
    public void A_chain_component_follows_its_target_each_frame_while_live()
    {
        var w = new TestWorld();
        var (chain, tip) = Arm(w);
        var target = w.Object("IK_CCD").Transform;
        var ik = chain[0].SceneObject.AddComponent<CcdChain>();
        ik.Bones = [.. chain];
        ik.EndEffector = tip;
        ik.Target = target;
        target.Position = new Vector3(2.5f, 2.5f, 0);
        w.Frames(1);
        Assert.InRange(Vector3.Distance(tip.Position, target.Position), 0f, 0.01f);

        ik.Enabled = false;
        target.Position = new Vector3(1f, 3f, 0);
        w.Frames(1);
        // The tip stays near (2.5, 2.5), about 1.58 from the new target, which shows the disabled
        // component left it alone.
        Assert.True(Vector3.Distance(tip.Position, target.Position) > 0.5f);
    }
}
