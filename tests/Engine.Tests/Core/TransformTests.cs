/*
 * Covers the rotation convention and the position arithmetic of transforms. The Euler tests
 * convert to a quaternion and back, or apply it to a vector; the others build small parent and
 * child pairs and compare local with world values. Round makes those comparisons exact after float
 * error.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Angles are in degrees, and several triples can describe one rotation: (0, 180, 0) equals
    /// (180, 0, 180). These rows must come back as the same triple, with 300 not turned into -60.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 90, 30)]
    [InlineData(20, 45, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(q);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Z_turn_is_applied_before_the_y_turn()
    {
        // A 90° z turn moves +x to +y; the y turn then leaves +y alone.
        var q = EulerAngles.ToQuaternion(new Vector3(0, 90, 90));
        var v = Vector3.Transform(Vector3.UnitX, q);
        // In the opposite order the y turn would move +x onto the z axis, which a z turn leaves
        // alone, and Y would be 0.
        Assert.Equal(1f, v.Y, 4);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_world_placement()
    {
        var w = new TestWorld();
        var parent = w.Object("P");
        parent.Transform.Position = new Vector3(2, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var item = w.Object("I");
        item.Transform.Position = new Vector3(3, 3, 0);

        item.Transform.SetParent(parent.Transform);
        Assert.Equal(new Vector3(3, 3, 0), Round(item.Transform.Position));
        // The offset from the parent is (1, 2); undoing the 90° turn gives (2, -1), and dividing
        // by the scale of 2 gives (1, -0.5).
        Assert.Equal(new Vector3(1, -0.5f, 0), Round(item.Transform.LocalPosition));

        item.Transform.SetParent(null);
        Assert.Equal(new Vector3(3, 3, 0), Round(item.Transform.Position));
        Assert.Equal(Vector3.One, Round(item.Transform.LocalScale));

        item.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // With worldPositionStays off, the old numbers are kept as local values, so the item moves
        // in the world.
        Assert.Equal(new Vector3(3, 3, 0), Round(item.Transform.LocalPosition));
    }

    [Fact]
    public void Zero_z_scale_keeps_world_points_and_inverse_finite()
    {
        var w = new TestWorld();
        var p = w.Object("P");
        // A zero scale makes the matrix singular, and a plain inverse would give infinities or
        // NaN. X and Y must still divide normally, 1 / 0.5 = 2, with z coming out as 0.
        p.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        var c = w.Object("C", p.Transform);
        c.Transform.Position = new Vector3(1, 1, 0);
        Assert.Equal(new Vector3(2, 2, 0), Round(c.Transform.LocalPosition));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
