/*
 * Plays the kids' room demos and checks the saved preference, the finished picture of the repaired
 * prop and a clean error log. A second test looks at what the sofa demo leaves on and around the
 * sofa.
 */
namespace PlayHouse.Tests.Demos;

public sealed class KidsRoomDemoTests
{
    [Theory]
    [InlineData("KidsRoom-WireRepair", "Lamp", "DeskLamp", "lamp on")]
    [InlineData("KidsRoom-SofaRepair", "SofaRepair", "Sofa", "sofa")]
    [InlineData("KidsRoom-WindowCleaning", "Cleaning", "Curtain", "curtainOpen")]
    public void Each_demo_plays_its_game_to_the_end(string demo, string key, string prop, string finishedPicture)
    {
        using var run = new DemoRun(demo);

        Assert.Equal(1, run.Pref(key));
        Assert.Empty(run.Lines("error"));
        var picture = run.Object(prop)!.Value.GetProperty("renderers")[0];
        Assert.Equal(finishedPicture, picture.GetProperty("sprite").GetString());
        // Searches the whole scene, not just the prop: no object may still carry a KidsroomDrag
        // once the game is over.
        Assert.All(run.Dump.GetProperty("objects").EnumerateArray(), o =>
            Assert.DoesNotContain(o.GetProperty("behaviours").EnumerateArray(), b => b.GetProperty("type").GetString() == "KidsroomDrag"));
    }

    [Fact]
    public void The_demo_mends_the_sofa_and_seats_a_child_on_each_seat()
    {
        using var run = new DemoRun("KidsRoom-SofaRepair");

        // The sofa keeps its picture; the tear drawn over it is what goes.
        Assert.Null(run.Object("Sofa/SofaCut"));
        // The child's path runs through the seat's place P1, so this proves it was seated there.
        Assert.NotNull(run.Object("Sofa/SofaSeatLeft/P1/FemaleChar5"));
        Assert.NotNull(run.Object("Sofa/SofaSeatRight/P1/MaleChar6"));
    }
}
