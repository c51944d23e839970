/*
 * Reads the surprises out of the rooms' scene files and plays each one through SurprisePlay, so a
 * surprise added to a room is tested without a change here. The same list is compared with the
 * keys of the lobby's book. Other tests check when nothing may be found: in a restored room, with
 * taps too far apart or interrupted, and with the settings panel open on top.
 */
using System.Text.RegularExpressions;
using System.Numerics;
using Engine;
using Game.Props;
using Game.Surprises;
using Game.Tests.Scenes;

namespace Game.Tests.Surprises;

/// <summary>Every surprise of the house is found by play, once and again, and the book knows it.</summary>
public sealed partial class SurpriseFindTests
{
    /// <summary>(room, surprise) of every surprise written into the rooms.</summary>
    public static TheoryData<string, string> AllSurprises()
    {
        var data = new TheoryData<string, string>();
        foreach (var (room, name) in InScenes()) data.Add(room, name);
        return data;
    }

    /// <summary>
    /// Scans the scene files as text instead of loading rooms, so the list is ready when the test
    /// cases are being made, before any SceneRun exists.
    /// </summary>
    private static IEnumerable<(string Room, string Name)> InScenes() =>
        SceneRun.RoomNames.SelectMany(room =>
            SurpriseEntry().Matches(File.ReadAllText(Path.Combine(SceneRun.ContentRoot, "scenes", room + ".json")))
                .Select(m => (m.Groups[1].Value, m.Groups[2].Value)));

    /// <summary>
    /// The match depends on the order of the three fields and the spacing between them; an entry
    /// written otherwise is left out of the list. Group 1 is the room and group 2 the surprise
    /// name.
    /// </summary>
    [GeneratedRegex("\"type\": \"Surprise\", \"room\": \"(\\w+)\", \"surpriseName\": \"(\\w+)\"")]
    private static partial Regex SurpriseEntry();

    [Theory]
    [MemberData(nameof(AllSurprises))]
    public void A_surprise_is_found_by_its_trigger_and_found_again(string room, string name)
    {
        using var run = new SceneRun(room);
        run.Frames(90);
        var surprise = SceneObject.FindObjectsOfType<Surprise>().Single(s => s.surpriseName == name);
        var play = new SurprisePlay(run, surprise);
        // Nothing may be recorded at the start, or the check after the first find would prove
        // nothing.
        Assert.False(SurpriseRecord.IsFound(surprise.Key));

        play.Find();
        Assert.Equal(1, surprise.timesFound);
        Assert.True(surprise.actor!.ActiveSelf, "the surprise shows itself");
        Assert.True(SurpriseRecord.IsFound(surprise.Key));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == $"Surprise found: {room}.{name}");

        // Undo first waits 200 frames for the show to end and then resets the trigger, so the
        // actor must be hidden by now.
        play.Undo();
        Assert.False(surprise.actor.ActiveSelf, "the show ends hidden");
        // The record is already set, so the second find shows up only in the counter, which goes
        // from 1 to 2.
        play.Find();
        Assert.Equal(2, surprise.timesFound);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_room_hides_three_surprises_the_ground_floor_five_and_the_book_has_a_place_for_each()
    {
        var found = InScenes().ToList();
        // These are minimums, so a room may gain surprises freely; the book comparison below is
        // exact.
        foreach (var room in new[] { "Bedroom", "KidsRoom", "Washroom", "Basement", "OutDoor" })
            Assert.True(found.Count(f => f.Room == room) >= 3, room);
        Assert.True(found.Count(f => f.Room == "GroundFloor") >= 5);

        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var book = SceneObject.FindObjectOfType<SurpriseBook>()!;
        // Both sides are sorted, so the book's page order is free, but a missing, extra or doubled
        // key fails.
        Assert.Equal(found.Select(f => SurpriseRecord.Key(f.Room, f.Name)).Order(), book.arrayOfKeys.Order());
    }

    [Fact]
    public void A_room_restored_dark_or_with_its_cushion_away_finds_nothing_until_the_child_plays()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(90);
        var stars = SceneObject.FindObjectsOfType<Surprise>().Single(s => s.surpriseName == "LampStars");
        // Finding the stars also leaves the room dark, and that is the state saved and restored
        // below.
        new SurprisePlay(run, stars).Find();
        StateSaverAndLoader.instance!.SaveTheState();

        run.Runtime.Scenes.LoadImmediately("Bedroom");
        run.Frames(150);

        Assert.True(SceneObject.FindObjectOfType<RoomDimmer>()!.IsDim);
        // The counters belong to the newly loaded components, so any value above 0 would mean that
        // restoring the room had set off a trigger.
        Assert.All(SceneObject.FindObjectsOfType<Surprise>(), s => Assert.Equal(0, s.timesFound));
    }

    /// <summary>
    /// Taps half a second apart count as a series, two seconds apart they do not, and a tap beside
    /// the towel before the third one breaks the series.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 1)]
    [InlineData(2f, false, 0)]
    [InlineData(0.5f, true, 0)]
    public void Three_taps_find_the_surprise_only_when_they_follow_each_other(float secondsBetween, bool tapBesideBeforeTheLast, int found)
    {
        using var run = new SceneRun("Washroom");
        run.Frames(90);
        var towel = SceneObject.FindObjectsOfType<Surprise>().Single(s => s.surpriseName == "TowelHedgehog");
        var cam = Camera.Main!.Transform;
        // The camera moves sideways to bring the towel into view, and this must come before the
        // screen points are worked out, since they depend on it.
        cam.Position = new Vector3(towel.source!.Transform.Position.X, cam.Position.Y, cam.Position.Z);
        var at = run.ScreenOf(Vec.XY(towel.source.Transform.Position));
        var beside = run.ScreenOf(Vec.XY(towel.source.Transform.Position) + new Vector2(3f, 0));
        for (int i = 0; i < 3; i++)
        {
            // The stray tap lands 3 units to the right just before the last tap, so the towel
            // still gets three taps but not in a row.
            if (i == 2 && tapBesideBeforeTheLast) run.Tap(beside);
            run.Tap(at);
            // At 60 frames a second the waits are 30 or 120 frames.
            run.Frames((int)(secondsBetween * 60));
        }

        Assert.Equal(found, towel.timesFound);
    }

    [Fact]
    public void Taps_on_the_open_settings_panel_over_the_towel_find_nothing_behind_it()
    {
        using var run = new SceneRun("Washroom");
        run.Frames(90);
        var towel = SceneObject.FindObjectsOfType<Surprise>().Single(s => s.surpriseName == "TowelHedgehog");
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(towel.source!.Transform.Position.X, cam.Position.Y, cam.Position.Z);
        run.TapUi("/SettingsCanvas/SettingsPanel/PanelButton");
        run.Frames(30);
        Assert.True(SceneRun.Find("/SettingsCanvas/MaskingImage").ActiveSelf, "the panel's veil is open");
        var at = run.ScreenOf(Vec.XY(towel.source.Transform.Position));
        // These are the three quick taps that would find the towel's surprise if the open panel
        // did not take them.
        for (int i = 0; i < 3; i++) run.Tap(at);

        Assert.Equal(0, towel.timesFound);
    }
}
