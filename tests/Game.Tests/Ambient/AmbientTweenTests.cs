/*
 * Samples tweened props at chosen times and compares scale, angle or position with values worked
 * out by hand. Effects added to an object start their tween on the first frame, so most tests go
 * through StartThenRun, which spends that frame before measuring time. Near compares vectors with
 * a small tolerance, and Z reads angles in normalised form. The shared World supplies the clock
 * and is made anew for each test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Props;
using Game.Ambient;

namespace Game.Tests.Ambient;

public sealed class AmbientTweenTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    private static SceneObject With(string effect, SceneObject o)
    {
        // Looked up by name so that the test data can carry plain strings; the type must sit in
        // the Game.Ambient namespace of the game's assembly.
        o.AddComponent(typeof(Game.Props.MyLevelData).Assembly.GetType("Game.Ambient." + effect)!);
        return o;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        // The tolerance covers rounding over many small frame steps and applies to the whole
        // distance, not to each axis.
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>The first frame starts the tweens, which move from the next frame on.</summary>
    private void StartThenRun(float seconds)
    {
        world.Frames(1);
        world.Seconds(seconds);
    }

    private static float Z(SceneObject o) => EulerAngles.Normalize(o.Transform.LocalEulerAngles.Z);

    /// <summary>
    /// Rows come in pairs: the time at which the far end is reached, then twice that time, when the
    /// scale is back where the tween began.
    /// </summary>
    public static TheoryData<string, float, Vector3> Scales => new()
    {
        { nameof(ScaleEffect), 0.5f, new(0.53f, 0.53f, 0) },
        { nameof(ScaleEffect), 1.0f, new(0.5f, 0.5f, 0.5f) },
        { nameof(FireAnim), 0.1f, new(0.95f, 0.9f, 0) },
        { nameof(FireAnim), 0.2f, Vector3.One },
        // speed-based: the z change counts, so a length of about 1 at 5 per second
        { nameof(CharacterEffect), 0.2f, new(1.01f, 1.007f, 0) },
        { nameof(CharacterEffect), 0.4f, Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Scale_effects_go_to_their_target_and_back(string effect, float seconds, Vector3 expected)
    {
        var o = With(effect, new SceneObject("Thing"));

        StartThenRun(seconds);

        Near(expected, o.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_added_to_any_scale_waits_for_its_first_frame_then_breathes_from_half()
    {
        var card = new SceneObject("Card");
        card.Transform.LocalScale = new Vector3(2, 3, 1);
        card.AddComponent<ScaleEffect>();
        // Adding the effect must not touch the scale yet; the first frame then drops the authored
        // 2 for the effect's own 0.5.
        Assert.Equal(new Vector3(2, 3, 1), card.Transform.LocalScale);

        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 90; i++)
        {
            world.Frames(1);
            min = Math.Min(min, card.Transform.LocalScale.X);
            max = Math.Max(max, card.Transform.LocalScale.X);
        }

        Assert.Equal(0.5f, min, 2);
        // The highest value also shows that the old scale of 2 is gone from the first frame on.
        Assert.Equal(0.53f, max, 3);
    }

    /// <summary>
    /// The authored angle is ignored. The flower swings from 5 to -5 in 5 s and back by 10 s, so it
    /// passes 0 at 2.5 s. The rotation starts at 0 and makes one turn per second: 0.5 s gives 180,
    /// and 1.25 s gives 450, which is 90.
    /// </summary>
    [Theory]
    [InlineData(nameof(FlowerAnim), 30f, 0f, 5f)]
    [InlineData(nameof(FlowerAnim), 30f, 2.5f, 0f)]
    [InlineData(nameof(FlowerAnim), 30f, 5f, -5f)]
    [InlineData(nameof(FlowerAnim), 30f, 10f, 5f)]
    [InlineData(nameof(RotationEffect), 90f, 0.5f, 180f)]
    [InlineData(nameof(RotationEffect), 90f, 1.25f, 90f)]
    public void Rotations_start_from_their_own_angle_and_keep_their_pace(string effect, float authored, float seconds, float expected)
    {
        var o = new SceneObject("Thing");
        o.Transform.LocalEulerAngles = new Vector3(0, 0, authored);
        With(effect, o);

        StartThenRun(seconds);

        // Both sides are normalised, so an angle such as -5 matches whether it is stored as -5 or
        // 355.
        Assert.Equal(EulerAngles.Normalize(expected), Z(o), 1);
    }

    [Fact]
    public void Arrows_bob_from_where_they_stand()
    {
        var parent = new SceneObject("Popup");
        parent.Transform.Position = new Vector3(4, 0, 0);
        var down = new SceneObject("Arrow", parent.Transform);
        down.Transform.LocalPosition = new Vector3(1, 2, 0);
        var left = new SceneObject("Arrow0", parent.Transform);
        left.Transform.LocalPosition = new Vector3(-1, 1, 0);
        down.AddComponent<DownArrowEffect>();
        left.AddComponent<LeftArrowEffect>();

        StartThenRun(0.5f);
        // Half a second is the far end of the bob: the down arrow has dropped 0.2 from its local y
        // of 2.
        Near(new Vector3(1, 1.8f, 0), down.Transform.LocalPosition);
        // The left arrow stands at world x 4 - 1 = 3 and reaches 5, then returns to 3 after the
        // next half second.
        Near(new Vector3(5, 1, 0), left.Transform.Position);

        world.Seconds(0.5f);
        Near(new Vector3(1, 2, 0), down.Transform.LocalPosition);
        Near(new Vector3(3, 1, 0), left.Transform.Position);
    }

    [Fact]
    public void A_cloud_crosses_and_starts_again_from_its_world_start_point()
    {
        var sky = new SceneObject("Sky");
        sky.Transform.Position = new Vector3(10, 4, 0);
        var cloud = new SceneObject("Cloud", sky.Transform);
        var c = cloud.AddComponent<Clouds>();
        c.InitialPos = new Vector3(-12, 3, 0);
        c.Pos = new Vector3(18, -1, 0);
        c.speed = 2;

        world.Frames(1);
        // InitialPos is a world position: less the parent's (10, 4) it gives local (-22, -1). Pos,
        // in contrast, is a local target.
        Near(new Vector3(-22, -1, 0), cloud.Transform.LocalPosition);

        world.Seconds(1f);
        // The value 2 in speed acts as seconds per crossing: from -22 to 18 is 40 units, so after
        // one second the cloud is halfway, at -2.
        Near(new Vector3(-2, -1, 0), cloud.Transform.LocalPosition);

        world.Seconds(1f);
        // One more frame takes the cloud past the end of its crossing, so it must be near its
        // world start at -12 again.
        world.Frames(1);
        Assert.True(cloud.Transform.Position.X < -11, $"the next crossing starts over at the start point, x = {cloud.Transform.Position.X}");
    }

    [Fact]
    public void A_bird_flies_at_its_speed_hides_on_arrival_and_flies_again_when_shown()
    {
        var bird = new SceneObject("Bird");
        bird.Transform.Position = Vector3.Zero;
        bird.AddComponent<BirdsFlying>().Pos = new Vector2(3, 4);

        StartThenRun(1f);
        // The way to (3, 4) is 5 units long and half of it is done in one second, so the speed is
        // 2.5 units per second.
        Near(new Vector3(1.5f, 2f, 0), bird.Transform.Position);
        Assert.True(bird.ActiveSelf);

        // The flight lasts 2 s in all; the extra 0.05 s makes sure that the arrival has been
        // handled.
        world.Seconds(1.05f);
        Assert.False(bird.ActiveSelf);

        // A new start that is again 5 units from the target, so the halfway point after one second
        // is (3, 1.5). The bird flies from where it stands when shown, not from its first start.
        bird.Transform.Position = new Vector3(3, -1, 0);
        bird.SetActive(true);
        world.Seconds(1f);
        Near(new Vector3(3f, 1.5f, 0), bird.Transform.Position);
        world.Seconds(1.05f);
        Assert.False(bird.ActiveSelf);
    }

    [Fact]
    public void Removing_an_effect_stops_its_tween()
    {
        var drum = new SceneObject("Drum");
        var spin = drum.AddComponent<RotationEffect>();
        world.Seconds(0.25f);

        SceneObject.Destroy(spin);
        // The removal gets one frame to take effect before the angle is noted. A drum still
        // turning would move on by 90 degrees in the next quarter second.
        world.Frames(1);
        float at = Z(drum);
        world.Seconds(0.25f);

        Assert.Equal(at, Z(drum), 3);
    }
}
