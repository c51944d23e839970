/*
 * Plays StitchingProcedure against a StitchingRoom that records its callbacks, without finger
 * input. NeedleMove brings the needle in and arms it, HoldNeedleAt stands in for a drag step and
 * returns whether the needle was placed, and the frames that follow widen the thread, change the
 * cut picture and send the needle back or out. The distances, sizes and target come from a
 * StitchTable, so the main run is repeated for both pieces of furniture. Time matters: the checks
 * within a stitch sit at chosen frame counts.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Stitching;
using Game.Props;

namespace Game.Tests.Minigames.Stitching;

public class StitchingProcedureTests
{
    public static TheoryData<string> Furniture => ["TeddyBear", "Sofa"];

    /// <summary>
    /// Any name other than "Sofa" gives the teddy bear's table, so a new entry in Furniture needs
    /// its own case here.
    /// </summary>
    private static StitchTable TableOf(string furniture) => furniture == "Sofa" ? StitchTable.Sofa : StitchTable.TeddyBear;

    /// <summary>
    /// The middle of the target is clear of its edges, which do not count as inside.
    /// </summary>
    private static Vector3 OnTarget(StitchTable t) => new((t.Target.Left + t.Target.Right) / 2, (t.Target.Bottom + t.Target.Top) / 2, -7);

    [Theory, MemberData(nameof(Furniture))]
    public void Four_stitches_mend_the_cut_and_close_the_popup(string furniture)
    {
        using var world = new GameWorld();
        var table = TableOf(furniture);
        var room = StitchingRoom.Build(table);
        world.Frames();
        room.Procedure.NeedleMove();
        world.Seconds(1);
        Assert.True(room.Armed);
        Assert.Equal(table.NeedleRest, room.Needle.Transform.LocalPosition);

        var shown = new List<string>();
        for (int n = 1; n <= StitchTable.StitchCount; n++)
        {
            Assert.Equal(n, room.Procedure.NeedleCounter);
            // Placing the needle disarms it and snaps it to the start of stitch n, so it cannot be
            // dragged while the thread is drawn.
            Assert.True(room.HoldNeedleAt(OnTarget(table)));
            Assert.False(room.Armed);
            Assert.Equal(table.Starts[n - 1], room.Needle.Transform.LocalPosition);
            // After 30 frames the thread is still short of full width and the cut keeps its
            // previous picture; by frame 45 the stitch is finished. For n = 1 the previous picture
            // is the builder's "cut", for n = 3 it is "cut 2".
            world.Frames(30);
            Assert.InRange(room.Thread(n).Size.X, 2f, table.ThreadFullWidth);
            Assert.Equal(n == 1 ? "cut" : $"cut {n - 1}", room.Cut.Sprite!.Name);
            world.Frames(15);
            // The width is not clamped: the last growth step carries it past ThreadFullWidth,
            // hence a strict comparison.
            Assert.True(room.Thread(n).Size.X > table.ThreadFullWidth);
            Assert.Equal(table.ThreadHeight, room.Thread(n).Size.Y);
            shown.Add(room.Cut.Sprite!.Name);
            if (n == StitchTable.StitchCount)
            {
                // The needle leaves the mended cut while the celebration plays, not a second later.
                world.Seconds(0.3f);
                Assert.True(Vector3.Distance(table.Ends[n - 1], room.Needle.Transform.LocalPosition) > 3, $"the needle is still at {room.Needle.Transform.LocalPosition}");
            }
            world.Seconds(1);
            // After the last stitch the needle is not armed again; it ends at NeedleExit, checked
            // after the loop.
            if (n < StitchTable.StitchCount)
            {
                Assert.True(room.Armed);
                Assert.Equal(table.NeedleRest, room.Needle.Transform.LocalPosition);
            }
        }

        Assert.Equal(["cut 1", "cut 2", "cut 3", "cut 4"], shown);
        Assert.False(room.Armed);
        Assert.Equal(table.NeedleExit, room.Needle.Transform.LocalPosition);
        Assert.Equal(["closed"], room.Calls);
        Assert.All(room.Popup, o => Assert.False(o!.ActiveSelf));
        var pieces = room.Popup[1]!.Transform;
        // The room builds one piece before and one after the range that fades, so children 0 and
        // FadedPopupChildren + 1 must keep alpha 1 while those between them reach 0.
        for (int i = 0; i <= table.FadedPopupChildren + 1; i++)
            Assert.Equal(i >= 1 && i <= table.FadedPopupChildren ? 0f : 1f, pieces.GetChild(i).GetComponent<SpriteRenderer>()!.Color.a);
        Assert.Equal(0, room.Furniture.Transform.ChildCount);
        Assert.Null(room.Furniture.GetComponent<StateChangerObject>());
    }

    [Fact]
    public void The_needle_is_placed_only_strictly_inside_its_target()
    {
        using var world = new GameWorld();
        var room = StitchingRoom.Build(StitchTable.TeddyBear);
        world.Frames();
        room.Procedure.NeedleMove();
        world.Seconds(1);
        // The first four points lie on the left, right, bottom and top edge in turn, and the fifth
        // is beyond the right one. The accepted point further down is just 0.01 inside the left
        // and bottom edges.
        foreach (var edge in new Vector3[] { new(-1.66f, 1f, 0), new(1.05f, 1f, 0), new(0, 0.58f, 0), new(0, 2.89f, 0), new(2, 1, -7) })
            Assert.False(room.HoldNeedleAt(edge));
        Assert.True(room.Armed);
        Assert.Equal(1, room.Procedure.NeedleCounter);
        Assert.True(room.HoldNeedleAt(new Vector3(-1.65f, 0.59f, -7)));
        Assert.False(room.Armed);
    }

    [Fact]
    public void A_thread_already_full_finishes_its_stitch_on_the_next_frame()
    {
        using var world = new GameWorld();
        // A width of 3.2 is already full for the bear, so the first frame changes the picture and
        // adds nothing to the thread.
        var room = StitchingRoom.Build(StitchTable.TeddyBear, threadWidth: 3.2f);
        world.Frames();
        room.HoldNeedleAt(OnTarget(StitchTable.TeddyBear));
        Assert.Equal("cut", room.Cut.Sprite!.Name);
        world.Frames();
        Assert.Equal("cut 1", room.Cut.Sprite!.Name);
        Assert.Equal(3.2f, room.Thread(1).Size.X);
    }

    [Fact]
    public void Missing_threads_and_too_few_cut_pictures_still_reach_the_close()
    {
        using var world = new GameWorld();
        var table = StitchTable.TeddyBear;
        // Two pictures are "cut 0" and "cut 1", and stitch n shows the one at index n. Stitch 1
        // finds its picture; from stitch 2 on there is none, so "cut 1" stays to the end.
        var room = StitchingRoom.Build(table, threadLayers: 0, cutPictures: 2);
        world.Frames();
        for (int n = 1; n <= StitchTable.StitchCount; n++)
        {
            Assert.True(room.HoldNeedleAt(OnTarget(table)));
            world.Seconds(1.2f);
        }
        Assert.Contains("closed", room.Calls);
        Assert.Equal("cut 1", room.Cut.Sprite!.Name);
        var warnings = world.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains("Stitching: ThreadLayer4 is missing; the stitch goes on without its thread", warnings);
        Assert.Contains("Stitching: BearCut has no picture for stitch 2", warnings);
        // No warning text may repeat, even though the run goes on for several frames after a
        // thread or picture is found missing.
        Assert.Equal(warnings.Count, warnings.Distinct().Count());
    }

    [Fact]
    public void A_needle_hidden_when_it_arrives_ends_the_game_instead_of_leaving_it_open()
    {
        using var world = new GameWorld();
        var room = StitchingRoom.Build(StitchTable.TeddyBear);
        world.Frames();
        room.Procedure.NeedleMove();
        // Hidden while still on its way, the needle fails the check made on arrival. The room then
        // gets the reason as its sole call, with no "closed" beside it.
        room.Needle.SetActive(false);
        world.Seconds(1);
        Assert.False(room.Armed);
        Assert.Equal(["cannot go on: the needle is not in view when it arrives"], room.Calls);
    }
}
