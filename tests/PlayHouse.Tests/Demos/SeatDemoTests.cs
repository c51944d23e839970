/*
 * Plays the seat scripts and finds each child by the parent its object has in the dump, then
 * checks the pose through the child's legs or its rotation. Every row of the first test replays
 * its whole script, so the bath demo runs three times, once for each place. A second test stops
 * early to look at the camera.
 */
namespace PlayHouse.Tests.Demos;

/// <summary>The seat demos take children from the bar into the bath, onto the toilet, a bed, a swing, a bench and the pool.</summary>
public sealed class SeatDemoTests
{
    [Theory]
    [InlineData("Washroom-bath", "Bathtub/BathSeat/P1", "in the water")]
    [InlineData("Washroom-bath", "Bathtub/BathSeat/P2", "in the water")]
    [InlineData("Washroom-bath", "Toilet/ToiletSeat/P1", "sitting")]
    [InlineData("Bedroom-bed", "Bed/BedSeat/P1", "lying")]
    [InlineData("OutDoor-seats", "Swing/SwingSeat/P1", "sitting")]
    [InlineData("OutDoor-seats", "Bench/BenchSeat/P1", "sitting")]
    [InlineData("OutDoor-seats", "Pool/PoolSwim/P1", "in the water")]
    [InlineData("OutDoor-seats", "Pool/PoolSwim/P2", "in the water")]
    public void A_child_from_the_bar_ends_on_its_place_in_its_pose(string demo, string place, string pose)
    {
        using var run = new DemoRun(demo);
        var child = run.Dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("parent").GetString() == place);
        string path = child.GetProperty("path").GetString()!;
        // The legs must exist for every pose, even lying, which is judged by the angle alone.
        var legs = run.Object(path + "/Legs")!.Value;
        switch (pose)
        {
            case "sitting":
                Assert.EndsWith("_legs_sit", legs.GetProperty("renderers")[0].GetProperty("sprite").GetString());
                break;
            case "in the water":
                // In the water the legs are still in the dump but hidden, by their own flag or a
                // parent's.
                Assert.False(legs.GetProperty("activeInHierarchy").GetBoolean());
                break;
            case "lying":
                // Index 2 is the z angle, which may lie between 89.5 and 90.5.
                Assert.Equal(90f, child.GetProperty("localEulerAngles")[2].GetSingle(), 0.5f);
                break;
        }
        Assert.Empty(run.Lines("error"));
    }

    [Theory]
    [InlineData("Washroom-bath")]
    [InlineData("OutDoor-seats")]
    public void The_opening_pan_in_the_rooms_first_frames_moves_the_view(string demo)
    {
        // Frame 40 replaces the usual end, the script's last event plus 240 frames.
        using var run = new DemoRun(demo, stopAtFrame: 40);
        float x = run.Object("Main Camera")!.Value.GetProperty("position")[0].GetSingle();
        Assert.True(x < -1, $"the view is at x {x}, where the room started");
    }
}
