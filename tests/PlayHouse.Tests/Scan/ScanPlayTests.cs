using PlayHouse.Tests.Demos;

namespace PlayHouse.Tests.Scan;

/// <summary>The scan played in the rooms by keys: carrying and its cancel, the second switch, panning, and a game's counts.</summary>
public sealed class ScanPlayTests
{
    // In the play room: Space wakes the scan, Left and Space open the bar, Right twice and Space lift the first child.
    private static readonly (int, string)[] LiftAChild = [(5, "Space"), (100, "Left"), (106, "Space"), (196, "Right"), (199, "Right"), (205, "Space")];

    [Fact]
    public void The_back_key_while_carrying_puts_the_child_back_and_stays_in_the_room()
    {
        using var run = new ScanRun("PlayRoom", 400, [.. LiftAChild, (260, "Escape")]);
        Assert.Equal("PlayRoom", run.Scene);
        var child = run.Named("MaleChar1");
        Assert.StartsWith("Main Camera/CharacterBar/", child.GetProperty("parent").GetString());
    }

    [Fact]
    public void The_back_key_with_nothing_held_still_leaves_the_room()
    {
        using var run = new ScanRun("PlayRoom", 200, (5, "Space"), (60, "Escape"));
        Assert.NotEqual("PlayRoom", run.Scene);
    }

    [Fact]
    public void A_carried_child_lists_where_it_was_first_then_the_bar_the_floor_and_the_free_seats()
    {
        using var run = new ScanRun("PlayRoom", 240, LiftAChild);
        var listed = run.Named("Scanner").GetProperty("behaviours")[0].GetProperty("fields").GetProperty("Listed").GetString()!;
        Assert.Equal("Drop MaleChar1, Drop CharacterBar, Drop Floor, Drop P1, Drop P1, Drop P2", listed);
    }

    [Fact]
    public void A_carried_sock_is_offered_the_spot_the_laundry_arrow_shows()
    {
        var presses = new List<(int, string)> { (5, "Space") };
        for (int i = 0; i < 15; i++) presses.Add((160 + 3 * i, "Right"));
        presses.Add((208, "Space"));
        using var run = new ScanRun("Basement", 240, [.. presses]);
        var listed = run.Named("Scanner").GetProperty("behaviours")[0].GetProperty("fields").GetProperty("Listed").GetString()!;
        Assert.StartsWith("Drop DirtySock, ", listed);
        Assert.Contains("Work LaundryArrow", listed);
    }

    [Theory]
    // a step key at frame 200, then the frame looked at: auto-scan waits while keys were pressed lately, then goes on
    [InlineData("Tab", 480, true)]
    [InlineData("Tab", 640, false)]
    [InlineData("Down", 480, true)]
    public void A_second_switch_takes_the_stepping_over_for_a_while(string stepKey, int lookAt, bool stillThere)
    {
        using var stepped = new ScanRun("Washroom", 202, (5, "Space"), (200, stepKey));
        using var later = new ScanRun("Washroom", lookAt, (5, "Space"), (200, stepKey));
        Assert.Equal(stillThere, stepped.Highlighted == later.Highlighted);
    }

    [Fact]
    public void Stepping_to_a_target_beside_the_view_pans_the_room_to_it()
    {
        var presses = new List<(int, string)> { (5, "Space") };
        for (int i = 0; i < 22; i++) presses.Add((160 + 3 * i, "Right"));
        using var run = new ScanRun("KidsRoom", 260, [.. presses]);
        using var still = new ScanRun("KidsRoom", 260, (5, "Space"));
        Assert.Equal("Sofa", run.Highlighted);
        var sofa = run.Object("Sofa").GetProperty("position")[0].GetSingle();
        float before = CameraX(still), after = CameraX(run);
        Assert.True(after > before + 1 && sofa < after + 9, $"view at {before}, then {after}; sofa at {sofa}");
    }

    [Fact]
    public void The_mirror_by_keys_ends_with_its_layers_as_by_finger()
    {
        using var keys = new DemoRun("Washroom-mirror-keys");
        using var finger = new DemoRun("Washroom-mirror");
        foreach (var layer in new[] { "Main Camera/MirrorPopup/MirrorWater1", "Main Camera/MirrorPopup/MirrorWater2" })
            Assert.Equal(Alpha(finger, layer), Alpha(keys, layer), 3);
        Assert.Null(keys.Object("Main Camera/MirrorPopup/MirrorDust1"));
    }

    private static float CameraX(ScanRun run) => run.Object("Main Camera").GetProperty("position")[0].GetSingle();

    private static float Alpha(DemoRun run, string path) => run.Object(path)!.Value.GetProperty("renderers")[0].GetProperty("alpha").GetSingle();
}
