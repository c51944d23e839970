/*
 * Drives SpotCleaning.Step by hand over small cleaning tables and reads the result from the
 * pictures' alpha and the done callback. The table names its pictures, so they must exist in the
 * world under those names before a step. Step takes the tool's position, a predicate telling which
 * spot indexes may be worked, and a callback that receives the index of a finished spot.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Tests.Minigames.Shared;

/// <summary>The one wipe-and-spray mechanism over a cleaning table, as every cleaning game uses it.</summary>
public sealed class SpotCleaningTests : IDisposable
{
    private static readonly DragZone Zone = new(-1, 1, -1, 1);
    private static readonly Vector3 Inside = Vector3.Zero;
    private readonly GameWorld world = new(withMover: false);

    public void Dispose() => world.Dispose();

    private static SpriteRenderer Picture(string name, float alpha)
    {
        var p = GameWorld.Pictured(name, Vector2.Zero).GetComponent<SpriteRenderer>()!;
        p.Color = Color.White.WithAlpha(alpha);
        return p;
    }

    [Theory]
    [InlineData(SpotWork.Wipe, 1f)]
    [InlineData(SpotWork.Spray, 0f)]
    public void A_spot_is_done_on_the_step_after_its_gauge_passed_its_limit_and_its_pictures_go_along(SpotWork work, float from)
    {
        var gauge = Picture("Gauge", from);
        var more = Picture("More", 0);
        var less = Picture("Less", 1);
        var arrow = Picture("Arrow1", 1);
        var table = new CleaningTable([new(Zone, "Gauge") { Work = work, Rising = ["More"], Fading = ["Less"], Arrow = "Arrow1", RemovedWhenDone = "Less" }]);
        int doneAt = 0;
        // The loop ends at the first done callback; 110 only bounds a spot that does not finish.
        // From alpha 1, 101 steps of a hundredth reach -0.01, and step 102 finds the limit passed
        // and reports done without moving the gauge.
        for (int step = 1; step <= 110 && doneAt == 0; step++)
            SpotCleaning.Step(table, Inside, _ => true, _ => doneAt = step);
        world.Frames();

        Assert.Equal(102, doneAt);
        Assert.Equal(work == SpotWork.Wipe ? -0.01f : 1.01f, gauge.Color.a, 3);
        Assert.True(more.Color.a >= 1);
        Assert.True(less.IsDestroyed);
        Assert.Equal(0, arrow.Color.a);
    }

    [Fact]
    public void Only_a_workable_spot_under_the_tool_is_worked_and_a_spot_without_its_picture_is_done_at_once()
    {
        var first = Picture("First", 1);
        var table = new CleaningTable([new(Zone, "First") { ClearedWhenDone = true }, new(Zone, "Missing")]) { StepSound = "NoSuchSound" };
        var done = new List<int>();

        SpotCleaning.Step(table, new Vector3(1, 0, 0), _ => true, done.Add);   // on the zone's edge: outside
        // Index 1 has no picture to fade, so it finishes in this single step, while index 0 is
        // refused by the predicate and keeps alpha 1.
        SpotCleaning.Step(table, Inside, i => i == 1, done.Add);
        Assert.Equal(1f, first.Color.a);
        Assert.Equal([1], done);

        // Alpha 0 already counts as wiped, so the next step reports index 0 at once.
        first.Color = Color.White.WithAlpha(0);
        SpotCleaning.Step(table, Inside, i => i == 0, done.Add);
        Assert.Equal([1, 0], done);
        Assert.Equal(0f, first.Color.a);
    }
}
