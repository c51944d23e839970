/*
 * Plays the switch scan in the game's own rooms by scripted key presses and checks where the
 * highlight, the objects and the camera end up. A test lists presses as frame and key, ScanRun
 * plays them headless for a fixed number of frames, and the test reads the end state. The mirror
 * test compares two DemoRun results instead. Step counts such as 14 or 29 depend on the order in
 * which a room's targets are scanned, and the frame numbers on how long its animations take, so a
 * change to a room can shift both.
 */
using PlayHouse.Tests.Demos;

namespace PlayHouse.Tests.Scan;

/// <summary>The scan played in the rooms by keys: carrying and its cancel, the second switch, panning, and a game's counts.</summary>
public sealed class ScanPlayTests
{
    // In the play room: Space wakes the scan, Left and Space open the bar, Right twice and Space lift the first child.
    private static readonly (int, string)[] LiftAChild = [(5, "Space"), (100, "Left"), (106, "Space"), (196, "Right"), (199, "Right"), (205, "Space")];

    /// <summary>Space wakes the scan, then Right every third frame from frame 160, then the presses given.</summary>
    private static (int, string)[] WakeAndStep(int rights, params (int, string)[] then) =>
        [(5, "Space"), .. Enumerable.Range(0, rights).Select(i => (160 + 3 * i, "Right")), .. then];

    /// <summary>
    /// The child is lifted at frame 205 and Escape comes at 260, while it is carried. The key must
    /// cancel the carry only: the scene stays, and the child is again under the character bar.
    /// </summary>
    [Fact]
    public void The_back_key_while_carrying_puts_the_child_back_and_stays_in_the_room()
    {
        using var run = new ScanRun("PlayRoom", 400, [.. LiftAChild, (260, "Escape")]);
        Assert.Equal("PlayRoom", run.Scene);
        var child = run.Named("MaleChar1");
        Assert.StartsWith("Main Camera/CharacterBar/", child.GetProperty("parent").GetString());
    }

    /// <summary>
    /// Counterpart of the test above: with nothing carried, the same key leaves the room.
    /// </summary>
    [Fact]
    public void The_back_key_with_nothing_held_still_leaves_the_room()
    {
        using var run = new ScanRun("PlayRoom", 200, (5, "Space"), (60, "Escape"));
        Assert.NotEqual("PlayRoom", run.Scene);
    }

    /// <summary>
    /// The run ends at frame 240, 35 frames after the lift, so the list is that of a child still in
    /// the hand. The whole text is compared, order included; P1 appears twice because two targets
    /// carry that name.
    /// </summary>
    [Fact]
    public void A_carried_child_lists_where_it_was_first_then_the_bar_the_floor_and_the_free_seats()
    {
        using var run = new ScanRun("PlayRoom", 240, LiftAChild);
        Assert.Equal("Drop MaleChar1, Drop CharacterBar, Drop Floor, Drop P1, Drop P1, Drop P2", run.Listed);
    }

    [Fact]
    public void A_carried_sock_is_offered_the_spot_the_laundry_arrow_shows()
    {
        // Sixteen steps put the last Right at 160 + 3 * 15 = 205, and Space lifts the sock at 211.
        using var run = new ScanRun("Basement", 240, WakeAndStep(16, (211, "Space")));
        Assert.StartsWith("Drop DirtySock, ", run.Listed);
        Assert.Contains("Work LaundryArrow", run.Listed);
    }

    [Fact]
    public void A_germ_on_the_kitchen_wall_is_popped_by_the_scan_and_the_highlight_goes_on_along_the_room()
    {
        // Fourteen steps end at frame 199 and Space pops the germ at 210. GermBlue must remain,
        // which shows that the press removed one kind and did not clear the wall.
        using var run = new ScanRun("GroundFloor", 300, WakeAndStep(14, (210, "Space")));
        var names = run.Dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        Assert.DoesNotContain("GermGreen", names);
        Assert.Contains("GermBlue", names);
        Assert.Equal("Sponge", run.Highlighted);
    }

    [Fact]
    public void The_washing_machine_door_turning_on_its_hinge_is_opened_by_the_scan()
    {
        using var run = new ScanRun("Basement", 260, WakeAndStep(14, (220, "Space")));
        Assert.Equal("Cloth_Door", run.Highlighted);
        // Index 1 is the y angle, the door's turn about its hinge, compared to one decimal place.
        Assert.Equal(150, run.Named("Cloth_Door").GetProperty("localEulerAngles")[1].GetSingle(), 1);
    }

    [Fact]
    public void The_duster_carried_by_the_scan_wipes_every_dust_spot()
    {
        // Lifted, the duster is shown the first dust at once; each press takes it to the next.
        using var run = new ScanRun("GroundFloor", 1500, WakeAndStep(29, (260, "Space"), (300, "Space"), (600, "Space"), (900, "Space"), (1200, "Space")));
        foreach (var dust in new[] { "Dust1", "Dust2", "Dust3", "Dust4" })
            Assert.True(run.Object(dust).GetProperty("renderers")[0].GetProperty("alpha").GetSingle() <= 0, dust);
    }

    [Fact]
    public void The_back_key_while_the_duster_rubs_puts_it_back_where_it_was_lifted()
    {
        // Escape comes 60 frames after the press that starts the rubbing. Dust1 must still be
        // partly visible, which proves that the wiping was cut short and had not simply finished.
        using var run = new ScanRun("GroundFloor", 400, WakeAndStep(29, (260, "Space"), (300, "Space"), (360, "Escape")));
        Assert.Equal("GroundFloor", run.Scene);
        var duster = run.Named("DustRemover").GetProperty("position");
        Assert.InRange(duster[0].GetSingle(), 0.9f, 1.9f);
        Assert.True(run.Object("Dust1").GetProperty("renderers")[0].GetProperty("alpha").GetSingle() > 0);
    }

    [Theory]
    // a step key at frame 200, then the frame looked at: auto-scan waits while keys were pressed lately, then goes on
    [InlineData("Tab", 480, true)]
    [InlineData("Tab", 640, false)]
    [InlineData("Down", 480, true)]
    public void A_second_switch_takes_the_stepping_over_for_a_while(string stepKey, int lookAt, bool stillThere)
    {
        // The first run ends two frames after the step key and shows where it led; the second
        // plays the same keys for longer. Headless runs repeat exactly, so a different highlight
        // means that auto-scan has moved on: not yet 280 frames after the key, but by 440.
        using var stepped = new ScanRun("Washroom", 202, (5, "Space"), (200, stepKey));
        using var later = new ScanRun("Washroom", lookAt, (5, "Space"), (200, stepKey));
        Assert.Equal(stillThere, stepped.Highlighted == later.Highlighted);
    }

    /// <summary>
    /// The two runs differ by one press, the 41st, at 160 + 3 * 40 = 280. If Down stopped at the
    /// lowest target, both would end on the same one.
    /// </summary>
    [Fact]
    public void A_second_switch_that_sends_Down_keeps_stepping_when_nothing_lies_lower()
    {
        static (int, string)[] Downs(int n) => [(5, "Space"), .. Enumerable.Range(0, n).Select(i => (160 + 3 * i, "Down"))];
        using var lowest = new ScanRun("Washroom", 300, Downs(40));
        using var onceMore = new ScanRun("Washroom", 300, Downs(41));
        Assert.NotEqual(lowest.Highlighted, onceMore.Highlighted);
    }

    [Fact]
    public void Stepping_to_a_target_beside_the_view_pans_the_room_to_it()
    {
        // Both runs last 260 frames; the second only wakes the scan, so its camera gives the
        // position without stepping. The view must move more than 1 unit right and end with the
        // sofa less than 9 units right of its centre.
        using var run = new ScanRun("KidsRoom", 260, WakeAndStep(22));
        using var still = new ScanRun("KidsRoom", 260, (5, "Space"));
        Assert.Equal("Sofa", run.Highlighted);
        var sofa = run.Object("Sofa").GetProperty("position")[0].GetSingle();
        float before = CameraX(still), after = CameraX(run);
        Assert.True(after > before + 1 && sofa < after + 9, $"view at {before}, then {after}; sofa at {sofa}");
    }

    /// <summary>
    /// The finger demo sets the expected alphas, so the test holds no numbers of its own.
    /// MirrorDust1 must be gone from the dump, not just transparent.
    /// </summary>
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
