/*
 * Plays each bedroom demo through DemoRun and judges it by the end state. The preferences show
 * which game was finished, and AssertRoomChanged then looks in the dumped scene for the lasting
 * change that game makes to the room. A new demo needs a row in Games, its key in the list of keys
 * checked, and a case in the switch.
 */
namespace PlayHouse.Tests.Demos;

public class BedroomDemoTests
{
    public static TheoryData<string, string> Games => new()
    {
        { "Bedroom-Dust", "Dust" },
        { "Bedroom-TeddyBear", "TeddyBearRepair" },
        { "Bedroom-PhotoFrame", "PhotoFrame" },
    };

    [Theory, MemberData(nameof(Games))]
    public void Each_demo_plays_its_game_to_the_end_and_only_that_game(string demo, string key)
    {
        using var run = new DemoRun(demo);
        Assert.Empty(run.Lines("error"));
        // For "Bedroom-Dust", Dust must read 1 and the other two 0. Pref gives 0 for a key that
        // was not saved, so an unplayed game need not have written anything.
        foreach (var other in new[] { "Dust", "TeddyBearRepair", "PhotoFrame" })
            Assert.Equal(other == key ? 1 : 0, run.Pref(other));
        AssertRoomChanged(run, key);
    }

    private static void AssertRoomChanged(DemoRun run, string key)
    {
        switch (key)
        {
            case "Dust":
                Assert.False(run.Object("Dirt1")!.Value.GetProperty("activeInHierarchy").GetBoolean());
                Assert.False(run.Object("CleanOffer/CleanButton")!.Value.GetProperty("activeInHierarchy").GetBoolean());
                break;
            case "TeddyBearRepair":
                var teddy = run.Object("DressingTable/DressingTableTop/P4/TeddyBear")!.Value;
                var behaviours = teddy.GetProperty("behaviours").EnumerateArray().ToList();
                // The mended bear must have lost its repair behaviours and become draggable, and
                // its tear must be gone from the scene, not merely hidden.
                Assert.DoesNotContain(behaviours, b => b.GetProperty("type").GetString() is "TeddyBearButton" or "StateChangerObject");
                Assert.True(behaviours.Single(b => b.GetProperty("type").GetString() == "Interactable").GetProperty("fields").GetProperty("isAllowToDrag").GetBoolean());
                Assert.Null(run.Object("DressingTable/DressingTableTop/P4/TeddyBear/Tear"));
                break;
            case "PhotoFrame":
                var frame = run.Object("PhotoFrame")!.Value;
                Assert.Equal("photo frame", frame.GetProperty("renderers")[0].GetProperty("sprite").GetString());
                Assert.DoesNotContain(frame.GetProperty("behaviours").EnumerateArray(), b => b.GetProperty("type").GetString() == "FrameBtn");
                break;
        }
        // Whichever game was played, all three popups must be closed at the end.
        Assert.False(run.Object("Main Camera/DustPopup")!.Value.GetProperty("activeInHierarchy").GetBoolean());
        Assert.False(run.Object("Main Camera/TeddyPopup")!.Value.GetProperty("activeInHierarchy").GetBoolean());
        Assert.False(run.Object("Main Camera/PuzzlePopup")!.Value.GetProperty("activeInHierarchy").GetBoolean());
    }
}
