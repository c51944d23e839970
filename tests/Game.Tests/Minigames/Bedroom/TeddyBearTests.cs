/*
 * Checks the torn teddy bear of the bedroom: it can't be dragged until the stitching game is
 * finished, whatever other games or a restored save do to the room. Most steps run in the real
 * scene, where a tap on the teddy opens the game and the needle is carried from NeedleGrip to
 * OnTheTear once for each stitch. One test builds a bare world instead, to see the room supply a
 * tap target that the teddy lacks.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Bedroom;
using Game.Minigames.Shared;
using Game.Minigames.Stitching;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Minigames.Bedroom;

public class TeddyBearTests
{
    /// <summary>
    /// This is also the needle's resting place in the popup, so the finger takes it at its centre.
    /// </summary>
    private static readonly Vector2 NeedleGrip = new(1.32f, -3.38f);
    private static readonly Vector2 OnTheTear = new(-0.3f, 1.7f);

    private static Interactable Teddy() => BedroomRun.Find("TeddyBear").GetComponent<Interactable>()!;

    private static Vector2 At(SceneObject o) => Vec.XY(o.Transform.Position);

    [Fact]
    public void The_teddy_stays_torn_through_other_games_and_the_room_restore_until_it_is_mended()
    {
        using var b = new BedroomRun();
        Assert.False(Teddy().isAllowToDrag);

        b.Tap(At(BedroomRun.Find("PhotoFrame")));
        Assert.True(PlayHouseLock.IsHeld);
        // Ending another game gives the room's props back, and the teddy must be left out of that.
        b.Room.PuzzleSolved();
        Assert.False(PlayHouseLock.IsHeld);
        Assert.False(Teddy().isAllowToDrag);

        // A teddy left mended on an earlier visit is saved draggable; the restore 1 s into the visit must not free it.
        Teddy().isAllowToDrag = true;
        StateSaverAndLoader.instance!.SaveTheState();
        b.Run.Runtime.LoadScene("Bedroom");
        // 120 frames are 2 s, well past the restore at 1 s. The log line proves that the restore
        // did run, without which the check after it would show nothing.
        b.Frames(120);
        Assert.Contains(b.Run.Runtime.Log.Lines, l => l.Text == "State is Loading,...");
        Assert.False(Teddy().isAllowToDrag);

        b.Tap(At(BedroomRun.Find("TeddyBear")));
        b.Seconds(1);
        for (int n = 1; n <= StitchTable.StitchCount; n++)
        {
            Assert.False(Teddy().isAllowToDrag);
            // The counter names the stitch to be made next, so it starts at 1 and moves on only
            // when a stitch has been drawn. The 1.8 s wait at the end of each turn lets that
            // happen before the needle is taken again.
            Assert.Equal(n, b.Room.NeedleCounter);
            b.Down(NeedleGrip);
            b.Move(OnTheTear);
            b.Up(OnTheTear);
            b.Seconds(1.8f);
        }
        Assert.Equal(1, Prefs.GetInt(CompletionKey.TeddyBearRepair));
        Assert.True(Teddy().isAllowToDrag);
        var teddy = BedroomRun.Find("TeddyBear");
        Assert.Null(teddy.GetComponent<TeddyBearButton>());
        Assert.Null(teddy.GetComponent<StateChangerObject>());
        Assert.Equal(0, teddy.Transform.ChildCount);
        Assert.False(PlayHouseLock.IsHeld);
    }

    [Fact]
    public void A_tap_on_the_torn_teddy_where_the_hairbrush_reaches_under_it_opens_the_game_and_leaves_the_brush_on_the_table()
    {
        using var b = new BedroomRun();
        var brush = BedroomRun.Find("Hairbrush");
        var place = brush.Transform.Parent;
        var teddyBox = BedroomRun.Find("TeddyBear").GetComponent<BoxCollider2D>()!.Bounds;
        var brushBox = brush.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(brushBox.Max.X > teddyBox.Min.X, "the brush reaches under the teddy");
        // The middle of the shared area: halfway between the teddy's left edge and the brush's
        // right edge, and halfway up the height that both boxes cover.
        var overlap = new Vector2((teddyBox.Min.X + brushBox.Max.X) / 2, (MathF.Max(teddyBox.Min.Y, brushBox.Min.Y) + MathF.Min(teddyBox.Max.Y, brushBox.Max.Y)) / 2);

        b.Tap(overlap);
        Assert.Equal(CompletionKey.TeddyBearRepair, b.Room.OpenGame);
        Assert.Same(place, brush.Transform.Parent);
    }

    [Fact]
    public void A_teddy_without_a_tap_target_gets_one_that_opens_the_rooms_stitching_popup()
    {
        using var world = new GameWorld("Bedroom");
        var popup = new SceneObject?[] { new("Back"), new("Front") };
        var teddy = GameWorld.Item("TeddyBear", Vector2.Zero);
        new SceneObject("Bedroom").AddComponent(new Game.Minigames.Bedroom.Bedroom { TeddyBear = teddy.SceneObject, BearRepairPopup = popup });
        world.Frames();
        // The added button must hold the very same array as the room, not merely an equal one.
        Assert.Same(popup, teddy.GetComponent<TeddyBearButton>()!.BearRepairPopup);
        Assert.False(teddy.isAllowToDrag);
        Assert.All(popup, o => Assert.False(o!.ActiveSelf));
        Assert.True(world.Logged("Bedroom: the teddy bear had no tap target; it opens the room's stitching popup"));
    }

    [Fact]
    public void A_needle_let_go_off_the_tear_goes_back_to_rest_with_the_arrow_over_it()
    {
        using var b = new BedroomRun();
        b.Tap(At(BedroomRun.Find("TeddyBear")));
        b.Seconds(1);
        var needle = BedroomRun.Find("Needle");
        var arrow = BedroomRun.Find(GuideArrow.Name);
        b.Down(NeedleGrip);
        // Taking the needle moves the arrow to the tear; letting go elsewhere brings it back over
        // the resting needle. The counter stays at 1 and the needle keeps its drag, so the child
        // can try again.
        Assert.Equal(new Vector3(-0.46f, 2.6f, 0), arrow.Transform.LocalPosition);
        b.Move(new Vector2(4, 2));
        b.Up(new Vector2(4, 2));
        Assert.Equal(new Vector3(1.32f, -3.38f, -7f), needle.Transform.LocalPosition);
        Assert.Equal(new Vector3(3.24f, -1.38f, 0), arrow.Transform.LocalPosition);
        Assert.Equal(1, b.Room.NeedleCounter);
        Assert.NotNull(needle.GetComponent<BedroomDrag>());
    }
}
