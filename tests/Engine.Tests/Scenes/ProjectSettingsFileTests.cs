/*
 * Checks how ProjectSettings.Load turns a JSON file into settings, once against the
 * ProjectSettings.json in the content folder and once against a small file written to a temporary
 * folder. The first test finds its file through ContentFolder, which climbs from the directory of
 * the test binaries, so the binaries must lie somewhere below the folder that holds content. The
 * second compares the lists its file leaves out with those of a fresh ProjectSettings.
 */
namespace Engine.Tests.Scenes;

public class ProjectSettingsFileTests
{
    [Fact]
    public void The_content_settings_file_lists_the_layers_and_tags_the_rooms_use()
    {
        var settings = ProjectSettings.Load(Path.Combine(ContentFolder(), "ProjectSettings.json"));

        Assert.Equal(["Background", "Default", "Character_Layer", "MiniGame", "Drag_Layer"], settings.SortingLayers);
        // Default is second in SortingLayers yet has layer index 0, so LayerIndex does not return
        // positions in that list.
        Assert.Equal(0, settings.LayerIndex("Default"));
        Assert.True(settings.LayerIndex("InteractableObject") > 0);
        foreach (var tag in new[] { "Untagged", "MainCamera", "Ground", "Character", "Shirt", "Female_Shirt", "Pent", "Shoes",
                     "Ring", "Germs", "Dust", "card", "Red", "White", "Blue", "Flowers", "Player" })
            Assert.Contains(tag, settings.Tags);
        Assert.Equal("Start", settings.FirstScene);
    }

    [Fact]
    public void A_settings_file_naming_only_some_lists_keeps_the_defaults_of_the_others_and_reads_names_in_any_case()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("playhouse-settings-").FullName, "ProjectSettings.json");
        File.WriteAllText(file, "{\"FIRSTSCENE\": \"Lobby\", \"tags\": [\"Untagged\", \"Germs\"]}");

        var settings = ProjectSettings.Load(file);

        Assert.Equal("Lobby", settings.FirstScene);
        Assert.Equal(["Untagged", "Germs"], settings.Tags);
        Assert.Equal(new ProjectSettings().SortingLayers, settings.SortingLayers);
        Assert.Equal(new ProjectSettings().LayerNames, settings.LayerNames);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private static string ContentFolder()
    {
        // Parent is null at the root of the file system, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "ProjectSettings.json"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}
