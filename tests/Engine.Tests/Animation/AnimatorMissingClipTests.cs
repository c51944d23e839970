/*
 * Checks that an Animator drops null entries from its clip list and starts in the first clip left,
 * here "Idle".
 */
namespace Engine.Tests.Animation;

public class AnimatorMissingClipTests
{
    [Fact]
    public void Missing_clips_are_left_out_and_the_first_real_clip_plays()
    {
        var w = new TestWorld();
        var animator = w.Object("Char").AddComponent<Animator>();
        animator.Clips = [null!, new AnimationClip { Name = "Idle" }];
        w.Frames(2);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Single(animator.Clips);
    }
}
