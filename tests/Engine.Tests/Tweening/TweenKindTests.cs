/*
 * Tests what each kind of tween writes to its target: moves, scales, colours, sizes, fills,
 * rotations, jumps, and speed-based or relative variants. Each test sets a start value, creates
 * the tween, steps a TestWorld by frames of 1/60 s and reads the property back, often half way and
 * again after the end. Linear easing is set where a half-way value is checked closely, so that
 * half the frames means half the change. Many tests run a frame or more past the end, which also
 * shows that the value stays put.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TweenKindTests
{
    /// <summary>
    /// Start and end values are decimals that floats cannot hold exactly. Computing start + (end -
    /// start) may miss the end by a rounding step, so the tween has to write the end value itself.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("moveY")]
    [InlineData("localMoveX")]
    [InlineData("scale")]
    [InlineData("fade")]
    [InlineData("color")]
    [InlineData("size")]
    [InlineData("fill")]
    [InlineData("float")]
    public void A_finished_tween_leaves_exactly_its_end_value(string kind)
    {
        var w = new TestWorld();
        var o = w.Object("Item");
        o.Transform.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Color = new Color(0.1f, 0.2f, 0.3f, 0.7f);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.3f, 2.12f);
        var image = o.AddComponent<Image>();
        image.FillAmount = 0.1f;
        float value = 0.1f;

        var target = new Vector3(0.3f, 0.7f, 1.1f);
        var targetColor = new Color(0.9f, 0.7f, 0.3f, 0.1f);
        // Reads the live property with exact equality, so one predicate serves both before and
        // after the end.
        Func<bool> ended;
        switch (kind)
        {
            case "move": o.Transform.TweenMove(target, 0.25f); ended = () => o.Transform.Position == target; break;
            case "moveY": o.Transform.TweenMoveY(0.7f, 0.25f); ended = () => o.Transform.Position.Y == 0.7f; break;
            case "localMoveX": o.Transform.TweenLocalMoveX(0.3f, 0.25f); ended = () => o.Transform.LocalPosition.X == 0.3f; break;
            case "scale": o.Transform.TweenScale(target, 0.25f).SetEase(Ease.OutBounce); ended = () => o.Transform.LocalScale == target; break;
            case "fade": r.TweenFade(0.3f, 0.25f); ended = () => r.Color.a == 0.3f; break;
            case "color": r.TweenColor(targetColor, 0.25f); ended = () => r.Color == targetColor; break;
            case "size": r.TweenSize(new Vector2(3.13f, 2.12f), 0.25f); ended = () => r.Size == new Vector2(3.13f, 2.12f); break;
            case "fill": image.TweenFill(0.7f, 0.25f).SetEase(Ease.Linear); ended = () => image.FillAmount == 0.7f; break;
            // Handles "float" and any kind without a case of its own. The tween has no property
            // here; it works through the getter and setter over the local value.
            default: TweenExtensions.TweenFloat(o, () => value, v => value = v, 0.7f, 0.25f); ended = () => value == 0.7f; break;
        }
        // The tweens last 15 frames: after 5 the end must not be reached yet, and after 20 it must
        // hold exactly.
        w.Frames(5);
        Assert.False(ended());
        w.Frames(15);
        Assert.True(ended());
    }

    [Fact]
    public void Axis_moves_write_only_their_axis_so_two_tweens_can_drive_one_transform()
    {
        var w = new TestWorld();
        var t = w.Object("Ship").Transform;
        t.TweenMoveX(4f, 0.5f);
        t.TweenMoveY(-2f, 1f);
        w.Frames(30);
        Assert.Equal(4f, t.Position.X);
        // X has finished and Y is half way in time. The wide range allows for an ease that runs
        // ahead of linear.
        Assert.InRange(t.Position.Y, -2f, -1f);
        w.Frames(30);
        Assert.Equal(new Vector3(4f, -2f, 0f), t.Position);
    }

    /// <summary>
    /// Fast takes the shorter way: 350 to 10 turns by +20 and passes 0, and 0 to 360 does not turn
    /// at all. FastBeyond360 uses the raw difference: 350 to 10 turns by -340 and passes 180.
    /// Angles read back lie between 0 and 360, so -5 ends as 355.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 0f, 10f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f, 350f)]
    [InlineData(0f, 360f, RotateMode.Fast, 0f, 0f)]
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 180f, 0f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f, 10f)]
    [InlineData(5f, -5f, RotateMode.FastBeyond360, 0f, 355f)]
    public void Rotation_modes_take_the_short_way_or_the_raw_angles(float from, float to, RotateMode mode, float half, float end)
    {
        var w = new TestWorld();
        var t = w.Object("Drum").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, from);
        t.TweenLocalRotate(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        w.Frames(30);
        // Around 0 the angle may read as 359.99, so the gap on the circle is compared instead of
        // the number.
        Assert.Equal(0f, AngleGap(half, t.LocalEulerAngles.Z), 1);
        w.Frames(31);
        Assert.Equal(end, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void World_rotation_targets_the_world_angle_under_a_turned_parent()
    {
        var w = new TestWorld();
        var parent = w.Object("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var t = w.Object("Nozzle", parent).Transform;
        t.TweenRotate(new Vector3(0, 0, 17.19f), 0.25f);
        w.Frames(16);
        Assert.Equal(17.19f, t.EulerAnglesWorld.Z, 2);
        // The local angle makes up for the parent: 17.19 - 30 = -12.81, read back as 347.19.
        Assert.Equal(347.19f, t.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The arguments after the end point are the height, the number of hops and the duration. Two
    /// hops in 1 s put the first peak at frame 15 and a touchdown at frame 30, while a single hop
    /// peaks at frame 30.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 1f, 1f)]
    [InlineData(2, 15, 0.5f, 1f)]
    [InlineData(2, 30, 1f, 0f)]
    public void A_jump_hops_in_parabolas_and_lands_on_its_end(int jumps, int frames, float x, float y)
    {
        var w = new TestWorld();
        var t = w.Object("Ship").Transform;
        t.TweenLocalJump(new Vector3(2f, 0f, 0f), 1f, jumps, 1f).SetEase(Ease.Linear);
        w.Frames(frames);
        Assert.Equal(x, t.LocalPosition.X, 2);
        Assert.Equal(y, t.LocalPosition.Y, 2);
        w.Frames(61 - frames);
        Assert.Equal(new Vector3(2f, 0f, 0f), t.LocalPosition);
    }

    [Fact]
    public void Speed_based_durations_use_the_length_of_the_change()
    {
        var w = new TestWorld();
        var bird = w.Object("Bird").Transform;
        // With SetSpeedBased the second argument is units per second: the way is 5 long (3, 4, 5
        // triangle), so 5 / 2.5 gives 2 s.
        var move = bird.TweenMove(new Vector3(3f, 4f, 0f), 2.5f).SetSpeedBased().SetEase(Ease.Linear);
        var character = w.Object("Character").Transform;
        // The scale starts at (1, 1, 1), so the change of 1 in Z makes up nearly all the length
        // and the duration is about 0.2 s.
        var pulse = character.TweenScale(new Vector3(1.01f, 1.007f, 0f), 5f).SetSpeedBased();
        var flower = w.Object("Flower").Transform;
        flower.LocalEulerAngles = new Vector3(0, 0, 5);
        var sway = flower.TweenLocalRotate(new Vector3(0, 0, -5), 2f, RotateMode.FastBeyond360).SetSpeedBased();

        // The duration depends on the start value, so it is checked only after a frame has run.
        w.Frames(1);
        Assert.Equal(2f, move.Duration, 4);
        Assert.Equal(MathF.Sqrt(0.01f * 0.01f + 0.007f * 0.007f + 1f) / 5f, pulse.Duration, 4);
        Assert.Equal(5f, sway.Duration, 4);
        w.Frames(60);
        // About one second at 2.5 units per second; the range allows for the extra frame.
        Assert.InRange(bird.Position.Length(), 2.45f, 2.6f);
    }

    [Fact]
    public void Relative_tweens_add_the_target_to_the_start_value()
    {
        var w = new TestWorld();
        var t = w.Object("Arrow").Transform;
        t.Position = new Vector3(3f, 1f, 0f);
        t.TweenMove(new Vector3(2f, -0.2f, 0f), 0.5f).SetRelative();
        w.Frames(31);
        Assert.Equal(5f, t.Position.X, 5);
        Assert.Equal(0.8f, t.Position.Y, 5);
    }

    /// <summary>
    /// Distance between two angles on the circle, from 0 to 180. For 0 and 359.9 the difference of
    /// 359.9 folds to 0.1.
    /// </summary>
    private static float AngleGap(float a, float b)
    {
        float d = MathF.Abs(b - a) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
