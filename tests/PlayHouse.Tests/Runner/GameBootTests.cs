/*
 * Checks how a start finds its content folder, what it takes from the project settings and which
 * faults stop it. Make lays out files and folders under a temporary root; the tests then either
 * call ContentLocator.Find on that tree or boot a runtime with the test wiring and look at the
 * scene, settings and assets it ends up with.
 */
using Engine;
using Game.Boot;

namespace PlayHouse.Tests.Runner;

public class GameBootTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("playhouse-boot-").FullName;

    public void Dispose()
    {
        // The settings are static and a boot replaces them, so they are put back lest later tests
        // see this test's layers.
        ProjectSettings.Current = new ProjectSettings();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Without a text the path becomes a folder; with one it becomes a file, its parent folders
    /// made first. Either way the full path is returned.
    /// </summary>
    private string Make(string relative, string? text = null)
    {
        var path = Path.Combine(root, relative);
        if (text == null) Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return path;
    }

    [Theory]
    [InlineData("content/ProjectSettings.json")]
    [InlineData("content/scenes/")]
    public void Content_is_found_by_walking_up_from_a_start_folder(string marker)
    {
        // A trailing slash marks a folder; either marker alone is enough to make "content" count.
        if (marker.EndsWith('/')) Make(marker);
        else Make(marker, "{}");
        var deep = Make("src/a/b");

        Assert.Equal(Path.Combine(root, "content"), ContentLocator.Find(null, Make("elsewhere"), deep));
    }

    [Fact]
    public void A_content_folder_without_settings_or_scenes_is_passed_by_and_the_override_wins()
    {
        // Holds only art, so the search must not stop here.
        Make("content/art");
        var inner = Make("inner");
        Make("inner/content/scenes");

        Assert.Equal(Path.Combine(inner, "content"), ContentLocator.Find(null, Make("inner/deep")));
        Assert.Null(ContentLocator.Find(null, Make("nothing/here")));
        // The override is returned as given: "mine" was never created, and the valid folder nearby
        // is ignored.
        Assert.Equal(Path.Combine(root, "mine"), ContentLocator.Find(Path.Combine(root, "mine"), Make("inner/deep2")));
    }

    [Fact]
    public void The_first_scene_and_the_layers_come_from_the_project_settings()
    {
        var content = Path.GetDirectoryName(Make("content/ProjectSettings.json",
            """{"firstScene": "Room", "sortingLayers": ["Background", "Default"]}"""))!;

        using var runtime = GameBoot.Start(new BootOptions { ContentRoot = content, DataDirectory = Make("data") }, TestScenes.Wiring());

        Assert.Equal("Room", runtime.Scenes.ActiveSceneName);
        // The index is the layer's place in the settings' list, counted from zero.
        Assert.Equal(1, ProjectSettings.Current.SortingLayerIndex("Default"));
        Assert.NotNull(SceneObject.Find("Table/Cup"));
    }

    [Fact]
    public void Unreadable_settings_stop_the_start_with_the_file_named()
    {
        // The JSON breaks off after the colon, so it cannot be parsed.
        var file = Make("content/ProjectSettings.json", """{"firstScene": """);

        var e = Assert.Throws<BootException>(() =>
            GameBoot.Start(new BootOptions { ContentRoot = Path.GetDirectoryName(file), DataDirectory = Make("data") }, TestScenes.Wiring()));
        Assert.Contains(file, e.Message);
    }

    [Fact]
    public void A_named_content_folder_that_does_not_exist_stops_the_start()
    {
        // Never created. The locator may return such a path, but the start has to refuse it.
        var missing = Path.Combine(root, "gone");

        var e = Assert.Throws<BootException>(() =>
            GameBoot.Start(new BootOptions { ContentRoot = missing, DataDirectory = Make("data") }, TestScenes.Wiring()));
        Assert.Contains(missing, e.Message);
    }

    [Fact]
    public void The_loaders_are_made_from_the_content_folder()
    {
        var content = Path.GetDirectoryName(Make("content/scenes"))!;
        string? seen = null;
        var clip = new AudioClip("tap", [0f], 44100);
        // The factory records the folder it is given and returns a loader that knows only "tap",
        // so both the folder and the clip can be checked.
        var wiring = TestScenes.Wiring() with { ClipFactory = r => { seen = r; return id => id == "tap" ? clip : null; } };

        using var runtime = GameBoot.Start(new BootOptions { ContentRoot = content, Scene = "Room", DataDirectory = Make("data") }, wiring);

        Assert.Equal(content, seen);
        Assert.Same(clip, runtime.Assets.GetClip("tap"));
    }
}
