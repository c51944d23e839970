/*
 * Covers the two static helpers that minigames use for hints and rewards: GuideArrow, which finds
 * the active Arrow object and places or hides it, and Celebration, which plays one random jingle
 * and one random burst under its anchor. Both are also called with their scene objects absent or
 * inactive and must then do nothing harmful.
 */
using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Shared;

namespace Game.Tests.Minigames.Shared;

public sealed class GuideArrowTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_placements_in_one_frame_leave_one_bob_at_the_second_place()
    {
        var popup = new SceneObject("Popup");
        // The parent is moved so that local and world places differ: local (1, 2) is world (4, 2),
        // and the check below is on the local one.
        popup.Transform.Position = new Vector3(3, 0, 0);
        var arrow = GameWorld.Pictured("Arrow", Vector2.Zero, parent: popup.Transform);
        // An effect left by an earlier hint; a placement has to replace it with the downward bob.
        arrow.AddComponent<LeftArrowEffect>();
        world.Frames();

        GuideArrow.Place(-4.8f, -1.91f);
        // No frame runs between the two calls, so the second one meets what the first has just
        // added and must not leave a second bob.
        GuideArrow.Place(1, 2);
        world.Frames();

        Assert.Single(arrow.GetComponents<DownArrowEffect>());
        Assert.Null(arrow.GetComponent<LeftArrowEffect>());
        Assert.Equal(1f, arrow.GetComponent<SpriteRenderer>()!.Color.a);
        Assert.Equal(new Vector3(1, 2, 0), arrow.Transform.LocalPosition);
        world.Seconds(0.25f);
        Assert.True(arrow.Transform.LocalPosition.Y < 2, "it bobs down from its new place");
    }

    [Fact]
    public void Without_an_active_arrow_a_placement_changes_nothing()
    {
        var arrow = GameWorld.Pictured("Arrow", Vector2.Zero);
        // An inactive arrow counts as none: neither call may move it or give it an effect.
        arrow.SetActive(false);

        GuideArrow.Place(1, 2);
        GuideArrow.Hide();
        world.Frames();

        Assert.Equal(Vector3.Zero, arrow.Transform.LocalPosition);
        Assert.Null(arrow.GetComponent<DownArrowEffect>());
    }

    [Fact]
    public void A_celebration_plays_a_seeded_jingle_and_burst_at_the_anchor()
    {
        var pieces = new CelebrationPieces();
        var anchor = pieces.Anchor;
        // Moved off zero so that Play has to bring the anchor back to its default place.
        anchor.Transform.LocalPosition = new Vector3(5, 5, 0);
        var (jingles, bursts) = (pieces.Jingles, pieces.Bursts);
        world.Frames();

        world.Runtime.Reseed(7);
        // A second generator with the same seed foretells the draws. The jingle must be drawn
        // before the burst, and as Next excludes its upper bound the ranges are 1 to 12 and 1 to
        // 14.
        var expect = new Random(7);
        int n1 = expect.Next(1, 13), m1 = expect.Next(1, 15);
        Celebration.Play();

        Assert.Equal(Vector3.Zero, anchor.Transform.LocalPosition);
        // Comparing whole lists proves that exactly one jingle plays, and the next line does the
        // same for the bursts.
        Assert.Equal([n1], Enumerable.Range(1, Celebration.Jingles).Where(n => jingles[n].IsPlaying));
        Assert.Equal([m1], Enumerable.Range(1, Celebration.Bursts).Where(m => bursts[m].IsPlaying));

        Celebration.PlayAt(new Vector3(2, -1, 0));
        Assert.Equal(new Vector3(2, -1, 0), anchor.Transform.Position);
    }

    [Fact]
    public void A_celebration_without_its_pieces_goes_on_silently()
    {
        // No anchor exists in this world, so the call finds nothing to play.
        Celebration.Play();
        world.Frames();
        Assert.DoesNotContain(world.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
