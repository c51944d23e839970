/*
 * Steps an Animator frame by frame in a TestWorld and checks the sampled pose, the event calls and
 * the changes of state. Character builds an object with a nested arm and an animator, while Clip
 * and Curve make the one-second clips it plays. The expected numbers rest on 60 frames per second,
 * so 15 frames put a clip at 0.25 s. Frame counts add up within a test, as the world keeps running
 * between calls.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Records calls in the order they arrive. The animator finds the private handlers by the
    /// function name in the event, so renaming one breaks the tests.
    /// </summary>
    private sealed class EventRecorder : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// When set, the reset handler switches state from inside the event call, which tests a
        /// change in the middle of a pass.
        /// </summary>
        public Animator? PlayOnReset;
        private void ChangeLeftHandSorting(int order) => Calls.Add("left " + order);
        private void ResetMyAnimatorEventValues()
        {
            Calls.Add("reset");
            PlayOnReset?.Play("Other");
        }
    }

    private static AnimationClip Clip(string name, bool loop, params AnimationCurve[] curves) =>
        new() { Name = name, Length = 1f, Loop = loop, Curves = [.. curves] };

    private static AnimationCurve Curve(string path, AnimationProperty p, params (float t, float v)[] keys) =>
        new() { Path = path, Property = p, Keys = keys.Select(k => new Keyframe(k.t, k.v)).ToArray() };

    /// <summary>
    /// The arm sits two levels down, so curves reach it as "SpriteMeshes/LeftArm_2", relative to
    /// the animator's object. The clips are set before the animator is added.
    /// </summary>
    private static (TestWorld w, SceneObject o, Transform arm, Animator a) Character(params AnimationClip[] clips)
    {
        var w = new TestWorld();
        var o = w.Object("Character");
        var arm = w.Object("LeftArm_2", w.Object("SpriteMeshes", o.Transform).Transform).Transform;
        var a = new Animator { Clips = [.. clips] };
        o.AddComponent(a);
        return (w, o, arm, a);
    }

    /// <summary>
    /// At 0.25 s, x is 2 * 0.25 = 0.5 and the arm is halfway to 90, so 45. Looping, 75 frames make
    /// 1.25 s, which wraps to 0.25 and gives the same pose. Without looping, 120 frames are held at
    /// the clip's end, giving x = 2 and an angle of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 0.5f, 45f)]
    [InlineData(true, 75, 0.5f, 45f)]
    [InlineData(false, 15, 0.5f, 45f)]
    [InlineData(false, 120, 2f, 0f)]
    public void Curves_are_sampled_at_the_wrapped_or_clamped_time(bool loop, int frames, float x, float armZ)
    {
        var (w, o, arm, _) = Character(Clip("Wave", loop,
            Curve("", AnimationProperty.PositionX, (0, 0), (1, 2)),
            Curve("SpriteMeshes/LeftArm_2", AnimationProperty.RotationZ, (0, 0), (0.5f, 90), (1, 0))));
        // These channels have no curve, so the values set here must survive the sampling.
        o.Transform.LocalPosition = new Vector3(0, 3, 0);
        arm.LocalScale = new Vector3(2, 2, 1);
        w.Frames(frames);
        Assert.Equal(x, o.Transform.LocalPosition.X, 2);
        Assert.Equal(armZ, arm.LocalEulerAngles.Z, 1);
        Assert.Equal(3f, o.Transform.LocalPosition.Y);
        Assert.Equal(new Vector3(2, 2, 1), arm.LocalScale);
    }

    [Fact]
    public void Sprite_keys_step_and_colour_channels_interpolate()
    {
        var a = new Sprite("characters/mouth open", 10, 10);
        var b = new Sprite("characters/mouth close", 10, 10);
        var clip = Clip("Talk", true, Curve("", AnimationProperty.ColorA, (0, 1), (1, 0)));
        clip.Curves.Add(new AnimationCurve { Property = AnimationProperty.Sprite, Keys = [new(0, 0, a), new(0.5f, 0, b)] });
        var (w, o, _, _) = Character(clip);
        var r = o.AddComponent<SpriteRenderer>();
        // The frame counts are increments, reaching frames 15, 29, 30, 59 and 61. At frame 29
        // (0.483 s) sprite a still shows; at frame 30 the key at 0.5 s takes effect at once. Alpha
        // falls as 1 - t, and frame 61 wraps to 1/60 s, which brings back sprite a and an alpha of
        // 0.9833.
        r.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        (int frames, Sprite sprite, float alpha)[] samples = [(15, a, 0.75f), (14, a, 0.5167f), (1, b, 0.5f), (29, b, 0.0167f), (2, a, 0.9833f)];
        foreach (var (frames, sprite, alpha) in samples)
        {
            w.Frames(frames);
            Assert.Same(sprite, r.Sprite);
            Assert.Equal(alpha, r.Color.a, 3);
        }
        Assert.Equal(0.4f, r.Color.g);
    }

    /// <summary>
    /// The event at 0 fires in the first frame. 70 frames make 1.17 s: one full pass and the next
    /// reset. 140 frames make 2.33 s, so the third pass has reached the event at 0.25 but not the
    /// one at 0.5. Without looping, 150 frames still give one pass.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "reset")]
    [InlineData(true, 70, "reset,left 2,left 1,reset")]
    [InlineData(true, 140, "reset,left 2,left 1,reset,left 2,left 1,reset,left 2")]
    [InlineData(false, 150, "reset,left 2,left 1")]
    public void Events_fire_once_per_pass_in_time_order_with_their_argument(bool loop, int frames, string expected)
    {
        var clip = Clip("Music", loop);
        // Added out of time order on purpose; the calls must still come sorted by time.
        clip.Events.AddRange([new(0.5f, "ChangeLeftHandSorting", 1), new(0f, "ResetMyAnimatorEventValues"), new(0.25f, "ChangeLeftHandSorting", 2)]);
        var (w, o, _, _) = Character(clip);
        var rec = o.AddComponent<EventRecorder>();
        w.Frames(frames);
        Assert.Equal(expected, string.Join(",", rec.Calls));
    }

    [Fact]
    public void Play_of_the_running_state_goes_on_a_new_pass_restarts_and_an_event_that_plays_another_state_ends_the_old_pass()
    {
        var music = Clip("Music", true, Curve("", AnimationProperty.PositionX, (0, 0), (1, 1)));
        music.Events.AddRange([new(0f, "ResetMyAnimatorEventValues"), new(0f, "ChangeLeftHandSorting", 1)]);
        var other = Clip("Other", true, Curve("", AnimationProperty.PositionY, (0, 5), (1, 5)));
        var (w, o, _, animator) = Character(music, other);
        var rec = o.AddComponent<EventRecorder>();
        w.Frames(30);
        float running = animator.StateTime;
        animator.Play("Music"); // polled every frame by the music place: it must not freeze the pose
        Assert.Equal(running, animator.StateTime);
        // Leaving for another state and coming back starts a new pass, so both events at time 0
        // fire a second time in the next frame.
        animator.Play("Other");
        animator.Play("Music");
        Assert.Equal(0f, animator.StateTime);
        w.Frames(1);
        Assert.Equal(["reset", "left 1", "reset", "left 1"], rec.Calls);

        rec.Calls.Clear();
        rec.PlayOnReset = animator;
        // The detour through "Other" is needed, as playing the running state would go on with the
        // old pass and fire nothing at time 0.
        animator.Play("Other");
        animator.Play("Music");
        w.Frames(2);
        // Both events lie at time 0, but the first one's handler has already left the state, so
        // "left 1" must not follow.
        Assert.Equal(["reset"], rec.Calls);
        Assert.Equal("Other", animator.CurrentState);
        Assert.Equal(5f, o.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The clips arrive only after AddComponent, so the default state must be resolved later than
    /// that. "Open" is second in the list, which shows that DefaultState wins over the first clip;
    /// 61 frames take it just past its end, where it holds 3.
    /// </summary>
    [Fact]
    public void Clips_set_after_adding_the_animator_start_the_default_state()
    {
        var w = new TestWorld();
        var o = w.Object("Splash");
        var a = o.AddComponent<Animator>();
        a.Clips = [Clip("Idle", true), Clip("Open", false, Curve("", AnimationProperty.ScaleX, (0, 0), (1, 3)))];
        a.DefaultState = "Open";
        w.Frames(61);
        Assert.Equal("Open", a.CurrentState);
        Assert.Equal(3f, o.Transform.LocalScale.X);
    }

    [Fact]
    public void A_disabled_animator_holds_its_time_and_pose()
    {
        var (w, o, _, animator) = Character(Clip("Walk", true, Curve("", AnimationProperty.PositionX, (0, 0), (1, 1))));
        w.Frames(15);
        animator.Enabled = false;
        var x = o.Transform.LocalPosition.X;
        w.Frames(30);
        Assert.Equal(x, o.Transform.LocalPosition.X);
        animator.Enabled = true;
        // 15 frames before the pause and 15 after make 0.5 s. Had the 30 disabled frames counted,
        // the clip would have reached 1 s and wrapped.
        w.Frames(15);
        Assert.Equal(0.5f, o.Transform.LocalPosition.X, 2);
    }
}
