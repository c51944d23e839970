/*
 * Plays one script per room and checks that its surprise was found, logged and saved, and a
 * further script in which a seated child eats an apple.
 */
namespace PlayHouse.Tests.Demos;

public class SurpriseDemoTests
{
    public static TheoryData<string, string> Surprises => new()
    {
        { "GroundFloor-surprise", "PianoMouse" },
        { "Bedroom-surprise", "LampStars" },
        { "KidsRoom-surprise", "ToyBoxJack" },
        { "Washroom-surprise", "TowelHedgehog" },
        { "Basement-surprise", "BasementFireflies" },
        { "OutDoor-surprise", "SandCrab" },
    };

    [Theory, MemberData(nameof(Surprises))]
    public void Each_demo_finds_its_rooms_surprise_and_keeps_it_for_the_book(string demo, string surprise)
    {
        using var run = new DemoRun(demo);
        Assert.Empty(run.Lines("error"));
        // Scene is the demo's name up to the dash, so GroundFloor-surprise must save
        // Surprise.GroundFloor.PianoMouse.
        Assert.Equal(1, run.Pref($"Surprise.{run.Scene}.{surprise}"));
        // Any second key with this prefix fails, so a script may not find another surprise on its
        // way.
        Assert.Single(run.Prefs.Keys, k => k.StartsWith("Surprise.", StringComparison.Ordinal));
        Assert.Contains($"Surprise found: {run.Scene}.{surprise}", run.Lines("info"));
    }

    [Fact]
    public void The_apple_demo_feeds_a_seated_child_the_apple_down_to_its_core()
    {
        using var run = new DemoRun("PlayRoom-apple");
        Assert.Empty(run.Lines("error"));
        // The path runs through the child's hand, so this also proves who is seated and that the
        // core is still held.
        var apple = run.Object("Chair/Seat/P1/MaleChar4/SpriteMeshes/LeftArm_2/LeftArm_3/LeftHand/HoldPoint/Apple")!.Value;
        Assert.Equal("apple core", apple.GetProperty("renderers")[0].GetProperty("sprite").GetString());
        var edible = apple.GetProperty("behaviours").EnumerateArray().Single(b => b.GetProperty("type").GetString() == "Edible");
        Assert.Equal(0, edible.GetProperty("fields").GetProperty("bitesLeft").GetInt32());
    }
}
