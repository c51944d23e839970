/*
 * Drives tweens frame by frame through TestWorld and checks their timing, their order of
 * completion and the calls that control them. A test starts tweens on a transform or a sprite
 * renderer, advances the world with Frames, then reads positions, callback results or the active
 * count. The frame counts are worked out from 60 frames a second, so 0.25 s is 15 frames; a change
 * of frame rate or of a duration means working them out again.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Tweens_ending_in_the_same_frame_complete_in_the_order_they_were_started()
    {
        var w = new TestWorld();
        var item = w.Object("Cup").Transform;
        var home = new Vector3(-2f, 1f, 0f);
        var calls = new List<string>();
        Vector3 positionAtShrinkEnd = default;
        item.TweenMove(home, 0.25f).OnComplete(() => calls.Add("move"));
        // Reads the position inside the second completion. Both tweens end in the same frame, but
        // the move was started first and has landed exactly on home by then.
        item.TweenScale(0f, 0.25f).OnComplete(() => { calls.Add("shrink"); positionAtShrinkEnd = item.Position; });
        w.Object("Other").Transform.TweenMoveX(1f, 0.25f).OnComplete(() => calls.Add("other"));
        w.Frames(30);
        Assert.Equal(["move", "shrink", "other"], calls);
        Assert.Equal(home, positionAtShrinkEnd);
    }

    private sealed class Pulse : Behaviour
    {
        /// <summary>
        /// OnStart runs inside the first frame, so this tween is created in mid-frame, whereas the
        /// cloud's first leg is created before any frame has run.
        /// </summary>
        protected internal override void OnStart() => Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear);
    }

    [Fact]
    public void A_tween_first_moves_in_the_frame_after_it_was_created()
    {
        var w = new TestWorld();
        var card = w.Object("Card");
        card.AddComponent<Pulse>();
        var cloud = w.Object("Cloud").Transform;
        int legs = 0;
        void Cross()
        {
            cloud.Position = Vector3.Zero;
            legs++;
            cloud.TweenMoveX(1f, 0.25f).SetEase(Ease.Linear).OnComplete(Cross);
        }
        Cross();
        w.Frames(1);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        w.Frames(14);
        // Fifteen frames of 1/60 s finish the 0.25 s leg. Its completion puts the cloud back at
        // zero and starts the second leg, which must not move until frame 16.
        Assert.Equal(2, legs);
        Assert.Equal(0f, cloud.Position.X);
        w.Frames(1);
        // At frame 16 the scale tween has run 15 frames, or 0.25 of its 0.5 s, so it is halfway
        // from 1 to 2. The cloud's second leg has run one frame of its fifteen.
        Assert.Equal(1.5f, card.Transform.LocalScale.X, 3);
        Assert.Equal(1f / 15f, cloud.Position.X, 4);
    }

    [Fact]
    public void A_tween_restarted_from_its_completion_runs_each_leg_like_a_new_one_and_stays_one_tween()
    {
        var w = new TestWorld();
        var germ = w.Object("Germ").Transform;
        var ends = new[] { new Vector3(1, 0, 0), new Vector3(1, 2, 0), new Vector3(0, 0, 0) };
        int legs = 0;
        Tween? leg = null;
        void Next()
        {
            // After the increment legs is both the number of finished legs and the index of the
            // next end, so the third completion finds 3 and restarts nothing.
            if (++legs < ends.Length) leg!.Restart(ends[legs], 2f);
        }
        // With SetSpeedBased the 2 is units per second, not seconds: the first leg is one unit
        // long and takes 0.5 s, or 30 frames.
        leg = germ.TweenLocalMove(ends[0], 2f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Next);

        w.Frames(30);
        Assert.Equal(ends[0], germ.LocalPosition);
        Assert.Equal(1, w.Runtime.Tweens.ActiveCount);
        // The restarted leg reads its start on the next frame and keeps its speed: 1 unit in half a second.
        w.Frames(30);
        Assert.Equal(1f, germ.LocalPosition.Y, 4);
        // The second leg needs 30 more frames. The third is about 2.24 units long, which takes
        // 1.12 s or 68 frames, so 100 frames cover both.
        w.Frames(100);
        Assert.Equal(ends[2], germ.LocalPosition);
        Assert.Equal(3, legs);
        Assert.True(leg.IsComplete);
        Assert.Equal(0, w.Runtime.Tweens.ActiveCount);

        // Killed, it can run again too.
        leg.Restart(new Vector3(0, 1, 0), 2f);
        leg.Kill();
        leg.Restart(new Vector3(0, 1, 0), 2f);
        w.Frames(32);
        Assert.Equal(new Vector3(0, 1, 0), germ.LocalPosition);
    }

    [Fact]
    public void Kill_stops_tweens_where_they_are_without_running_completions()
    {
        var w = new TestWorld();
        var germ = w.Object("Germ").Transform;
        int legs = 0;
        void Wander()
        {
            legs++;
            germ.TweenLocalMove(new Vector3(legs, 0, 0), 0.2f).OnComplete(Wander);
        }
        Wander();
        var fade = germ.SceneObject.AddComponent<SpriteRenderer>().TweenFade(0f, 5f);
        w.Frames(30);
        // A leg lasts 12 frames, so 30 frames finish two and leave the third six frames under way,
        // where Kill has to stop it.
        Assert.Equal(3, legs);

        // Counts the move alone. The fade's target is the sprite renderer, not the transform, so
        // it stays active until it is killed through its own handle.
        Assert.Equal(1, Tweens.Kill(germ));
        var x = germ.LocalPosition.X;
        w.Frames(60);
        Assert.Equal(3, legs);
        Assert.Equal(x, germ.LocalPosition.X);
        Assert.False(Tweens.IsTweening(germ));
        Assert.False(fade.IsComplete);
        Assert.True(fade.IsActive);

        bool faded = false;
        // The fade lasts 300 frames and only 150 run in this test, so a call could come from Kill
        // alone, not from the fade reaching its end.
        fade.OnComplete(() => faded = true);
        fade.Kill();
        w.Frames(60);
        Assert.False(faded);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_scene_object_as_kill_target_covers_the_tweens_of_its_components()
    {
        var w = new TestWorld();
        var o = w.Object("Hand");
        var r = o.AddComponent<SpriteRenderer>();
        o.Transform.TweenMoveX(3f, 1f);
        r.TweenFade(0f, 1f);
        // Takes in the transform's move and the renderer's fade, where a single component as
        // target would cover only its own tweens.
        Assert.Equal(2, Tweens.Kill(o));
        Assert.False(Tweens.IsTweening(o.Transform));
        Assert.False(Tweens.IsTweening(r));
    }

    [Fact]
    public void A_paused_tween_never_completes_until_played_again()
    {
        var w = new TestWorld();
        var t = w.Object("Item").Transform;
        bool placed = false;
        t.TweenMove(new Vector3(1, 1, 0), 0.25f).OnComplete(() => placed = true);
        w.Frames(5);
        Assert.Equal(1, Tweens.Pause(t));
        var where = t.Position;
        w.Frames(120);
        Assert.False(placed);
        Assert.Equal(where, t.Position);
        Assert.True(Tweens.IsTweening(t));

        Assert.Equal(1, Tweens.Play(t));
        // Five of the 15 frames ran before the pause and the 120 paused ones did not count, so ten
        // remain.
        w.Frames(15);
        Assert.True(placed);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay()
    {
        var w = new TestWorld();
        var t = w.Object("Hand").Transform;
        t.TweenMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Moves the target after the tween is created but before its delay ends, so the tween has
        // to start from 5 instead of 0.
        t.Position = new Vector3(5f, 0, 0);
        w.Frames(29);
        Assert.Equal(5f, t.Position.X);
        // Sixty frames in all make 1 s: half a second of delay, then half of the tween. Halfway
        // from 5 to 10 is 7.5; a start value read at creation would give 5.
        w.Frames(31);
        Assert.Equal(7.5f, t.Position.X, 2);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_while_unscaled_ones_run_on()
    {
        var w = new TestWorld();
        var scaled = w.Object("Scaled").Transform;
        var unscaled = w.Object("Unscaled").Transform;
        bool unscaledDone = false;
        scaled.TweenMoveX(1f, 0.5f);
        unscaled.TweenMoveX(1f, 0.5f).SetUnscaled().OnComplete(() => unscaledDone = true);
        Time.TimeScale = 0f;
        w.Frames(40);
        Assert.Equal(0f, scaled.Position.X);
        Assert.True(unscaledDone);
        Assert.Equal(1f, unscaled.Position.X);

        Time.TimeScale = 1f;
        // Half a second is 30 frames. The 40 frames at scale zero added nothing, so the tween
        // needs its full length now, with one frame to spare.
        w.Frames(31);
        Assert.Equal(1f, scaled.Position.X);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        var w = new TestWorld();
        var bird = w.Object("Bird");
        var spot = w.Object("Spot").AddComponent<SpriteRenderer>();
        int completions = 0;
        var move = bird.Transform.TweenMove(new Vector3(5, 5, 0), 0.5f).OnComplete(() => completions++);
        var fade = spot.TweenFade(0f, 0.5f).OnComplete(() => completions++);
        w.Frames(5);
        // The objects are destroyed, while the tweens target a transform and a renderer on them,
        // so destruction has to reach the tweens through the components.
        SceneObject.Destroy(bird);
        SceneObject.Destroy(spot);
        w.Frames(60);
        Assert.Equal(0, completions);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, w.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Completions_may_destroy_or_reparent_the_target_and_tweens_survive_reparenting()
    {
        var w = new TestWorld();
        var effect = w.Object("KillP");
        effect.Transform.TweenScale(1.3f, 0.2f).OnComplete(() => SceneObject.Destroy(effect));
        var item = w.Object("Item").Transform;
        var point = w.Object("Point").Transform;
        point.Position = new Vector3(4, 0, 0);
        item.TweenMove(new Vector3(2, 2, 0), 0.25f).OnComplete(() => item.SetParent(point));
        w.Frames(5);
        // Changes the parent after 5 of the move's 15 frames; the tween must still end at the same
        // world position.
        item.SetParent(w.Object("Hand").Transform);
        w.Frames(20);
        Assert.True(effect.IsDestroyed);
        Assert.Same(point, item.Parent);
        // The completion put the item under a point at x = 4, yet its world position is still the
        // tween's end, so SetParent keeps the world position.
        Assert.Equal(new Vector3(2, 2, 0), item.Position);
    }
}
