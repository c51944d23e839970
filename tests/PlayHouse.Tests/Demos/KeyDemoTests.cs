/*
 * Plays scripts through DemoRun and reads the saved preferences or the dumped objects, then, in
 * the last test, reads the scripts themselves to show that they hold key events. The two belong
 * together: a good end state counts as keyboard play only if no event in the script is a tap.
 */
using System.Text.Json;

namespace PlayHouse.Tests.Demos;

/// <summary>The demos played without a finger: keys only, and one switch (Space alone, the scan stepping by itself).</summary>
public sealed class KeyDemoTests
{
    /// <summary>
    /// The second value is the whole preference key, so the garden's carries its Sticker prefix.
    /// Pref gives 0 for a key never saved.
    /// </summary>
    [Theory]
    [InlineData("Washroom-mirror-keys", "MirrorCleaning")]
    [InlineData("Washroom-mirror-switch", "MirrorCleaning")]
    [InlineData("KidsRoom-sofa-keys", "SofaRepair")]
    [InlineData("OutDoor-garden-keys", "StickerGarden")]
    // Opened with a tap: one switch through the tools' hand-overs.
    [InlineData("Washroom-toilet-switch", "ToiletCleaning")]
    public void A_game_played_by_keys_alone_ends_as_by_finger(string demo, string key)
    {
        using var run = new DemoRun(demo);
        Assert.Equal(1, run.Pref(key));
        Assert.Empty(run.Lines("error"));
    }

    [Fact]
    public void A_child_from_the_bar_is_seated_by_keys_alone()
    {
        using var run = new DemoRun("PlayRoom-seat-keys");
        // Single fails on an empty seat as well as on two children in it.
        var seated = run.Dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("parent").GetString() == "Chair/Seat/P1");
        Assert.StartsWith("MaleChar", seated.GetProperty("name").GetString());
        Assert.Empty(run.Lines("error"));
    }

    /// <summary>
    /// The toilet's switch script is not listed because it opens with a tap.
    /// </summary>
    [Theory]
    [InlineData("Washroom-mirror-keys", false)]
    [InlineData("KidsRoom-sofa-keys", false)]
    [InlineData("PlayRoom-seat-keys", false)]
    [InlineData("OutDoor-garden-keys", false)]
    [InlineData("Washroom-mirror-switch", true)]
    public void The_demos_press_keys_only(string demo, bool spaceAlone)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(DemoRun.ScriptPath(demo)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            Assert.True(e.TryGetProperty("key", out var key), $"{demo}: {e}");
            if (spaceAlone) Assert.Equal("Space", key.GetString());
        }
    }
}
