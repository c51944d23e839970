/*
 * Reads the settings panel templates as plain JSON, without starting the game, and checks that
 * pictures and destinations match one to one across them. Options flattens the panels into rows of
 * scene, sprite and destination, and the single test groups those rows both ways.
 */
using System.Text.Json;

namespace Game.Tests.Scenes;

/// <summary>The settings panels of the rooms, the lobby and the main menu: one picture, one destination.</summary>
public sealed class SettingsPanelIconTests
{
    // Each panel template and the scene it stands in (the rooms' panel: any room).
    private static readonly (string template, string scene)[] Panels =
        [("SettingsPanel", "a room"), ("LobbySettingsPanel", "0MainScene"), ("MenuSettingsPanel", "MainMenu")];

    private static IEnumerable<(string scene, string sprite, string destination)> Options()
    {
        foreach (var (template, scene) in Panels)
        {
            var path = Path.Combine(SceneRun.ContentRoot, "templates", "shell", template + ".json");
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            // Single makes a missing or doubled panel an error instead of silently checking
            // nothing.
            var panel = doc.RootElement.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == "SettingsPanel");
            foreach (var child in panel.GetProperty("children").EnumerateArray())
            {
                // Children without components have no picture or click to check, and PanelButton
                // is not treated as an option.
                if (!child.TryGetProperty("components", out var components) || child.GetProperty("name").GetString() == "PanelButton") continue;
                var sprite = components.EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Image").GetProperty("sprite").GetString()!;
                var click = components.EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Button").GetProperty("onClick")[0];
                // The argument is optional. Method HomeBtn with argument MainMenu gives "HomeBtn
                // MainMenu"; without one the destination is the method name alone.
                var argument = click.TryGetProperty("argument", out var a) ? a.GetString() : null;
                yield return (scene, sprite, click.GetProperty("method").GetString() + (argument == null ? "" : " " + argument));
            }
        }
    }

    [Fact]
    public void Each_picture_has_one_destination_in_every_panel_and_none_reloads_its_own_scene()
    {
        var options = Options().ToList();

        // Both directions are needed: the first catches one picture leading to two places, the
        // second one place shown by two pictures.
        Assert.All(options.GroupBy(o => o.sprite), g => Assert.Single(g.Select(o => o.destination).Distinct()));
        Assert.All(options.GroupBy(o => o.destination), g => Assert.Single(g.Select(o => o.sprite).Distinct()));
        // The leading space ties the match to the whole argument, so a longer name that merely
        // ends in the scene's name is not caught.
        Assert.DoesNotContain(options, o => o.destination.EndsWith(" " + o.scene, StringComparison.Ordinal));
        Assert.Contains(("a room", "ui/home", "HomeBtn 0MainScene"), options);
        Assert.Contains(("0MainScene", "ui/menu", "HomeBtn MainMenu"), options);
    }
}
