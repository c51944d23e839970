/*
 * Carries a scene test from files to live objects: the constructor sets known layers and tags and
 * points the world at the folder, Write and Scene add files, Load runs one by name, and Find and
 * Errors read the outcome. Dispose must run to bring back the earlier project settings, hence the
 * using in each test.
 */
namespace Engine.Tests.Scenes;

/// <summary>A throw-away content folder with scene and template files, and a world that loads from it.</summary>
public sealed class SceneContent : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the settings from before
    /// they are replaced.
    /// </summary>
    private readonly ProjectSettings previousSettings = ProjectSettings.Current;

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "scenes-" + Guid.NewGuid().ToString("N"));
    public TestWorld World { get; } = new();
    public JsonSceneSource Source { get; }

    public SceneContent()
    {
        Directory.CreateDirectory(Root);
        ProjectSettings.Current = new ProjectSettings
        {
            SortingLayers = ["Background", "Default", "Character_Layer", "Drag_Layer"],
            Tags = ["Untagged", "MainCamera", "Ground", "Character"],
        };
        // Made before a test writes its files, so the source has to notice files that appear
        // later.
        Source = new JsonSceneSource(Root);
        World.Runtime.Scenes.Source = Source;
    }

    public SceneContent Write(string relativePath, string json)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>
    /// Scene("Hall", "[]") writes scenes/Hall.json holding {"name": "Hall", "objects": []}. Both
    /// texts go in as they are, so broken JSON can be passed on purpose.
    /// </summary>
    public SceneContent Scene(string name, string objectsJson) => Write($"scenes/{name}.json", $$"""{"name": "{{name}}", "objects": {{objectsJson}}}""");

    public void Load(string name) => World.Runtime.LoadScene(name);

    /// <summary>
    /// The first root is the starting point that Resolve asks for, so the active scene needs at
    /// least one object. A path that leads nowhere fails the test here instead of handing back
    /// null.
    /// </summary>
    public SceneObject Find(string path) =>
        ObjectPaths.Resolve(path, World.Runtime.Scenes.ActiveScene.Roots[0]) ?? throw new Xunit.Sdk.XunitException($"no object at {path}");

    public List<string> Errors
    {
        get
        {
            var list = new List<string>();
            foreach (var l in World.Runtime.Log.Lines)
                if (l.Level == LogLevel.Error) list.Add(l.Text);
            return list;
        }
    }

    public void Dispose()
    {
        ProjectSettings.Current = previousSettings;
        // A file still in use leaves the folder behind in the temp directory rather than failing
        // the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
