/*
 * Tests repeated tweens: endless and finite loops of the Restart, Yoyo and Incremental types. Each
 * test steps a TestWorld by frames of 1/60 s and samples the target within or after its cycles.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TweenLoopTests
{
    [Fact]
    public void An_endless_yoyo_swings_between_start_and_end_and_never_completes()
    {
        var w = new TestWorld();
        var card = w.Object("Card").Transform;
        card.LocalScale = new Vector3(0.5f);
        bool completed = false;
        // The target's Z is 0, so Z swings between 0.5 and 0 while X swings between 0.5 and 0.53.
        // One leg lasts 30 frames, and the samples take its end, then the middle and end of the
        // way back, and the next leg.
        card.TweenScale(new Vector3(0.53f, 0.53f, 0f), 0.5f).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        (int frames, float xy, float z)[] samples = [(30, 0.53f, 0f), (15, 0.515f, 0.25f), (15, 0.5f, 0.5f), (15, 0.515f, 0.25f), (15, 0.53f, 0f)];
        foreach (var (frames, xy, z) in samples)
        {
            w.Frames(frames);
            Assert.Equal(xy, card.LocalScale.X, 3);
            Assert.Equal(z, card.LocalScale.Z, 3);
        }
        w.Frames(600);
        Assert.False(completed);
        Assert.True(Tweens.IsTweening(card));
    }

    /// <summary>
    /// An even number of Yoyo cycles ends back at the start value, an odd one at the target.
    /// Incremental adds the change of 1 in each cycle and so ends at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Finite_loops_complete_once_after_all_cycles_on_the_right_value(LoopType type, int loops, float end)
    {
        var w = new TestWorld();
        var t = w.Object("Cloud").Transform;
        int completions = 0;
        t.TweenMoveX(1f, 0.25f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        // Stops two frames before the last cycle ends, to catch a completion that fires once per
        // cycle.
        w.Frames(15 * loops - 2);
        Assert.Equal(0, completions);
        w.Frames(60);
        Assert.Equal(1, completions);
        Assert.Equal(end, t.Position.X);
    }

    [Fact]
    public void An_endless_restart_turn_goes_the_full_circle_each_cycle()
    {
        var w = new TestWorld();
        var drum = w.Object("Drum").Transform;
        drum.TweenLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        w.Frames(90);
        Assert.Equal(180f, drum.LocalEulerAngles.Z, 1);
        // At 1.75 cycles a restart stands at 270, while a yoyo would be back at 90; at 1.5 cycles
        // both give 180.
        w.Frames(15);
        Assert.Equal(270f, drum.LocalEulerAngles.Z, 1);
    }
}
