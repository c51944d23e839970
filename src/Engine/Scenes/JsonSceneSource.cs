using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Scenes as JSON files: content/scenes/*.json, each named by its "name" key (else its file
/// name), plus files registered from elsewhere. Building a scene creates its objects into the
/// active scene, then binds the references, so every reference is set before any hook runs.
/// The format is described in docs/scene-format.md.
/// </summary>
public sealed class JsonSceneSource : ISceneSource
{
    private readonly string contentRoot;
    private readonly TemplateLibrary templates;
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private bool indexed;

    public JsonSceneSource(string contentRoot)
    {
        this.contentRoot = Path.GetFullPath(contentRoot);
        templates = new TemplateLibrary(this.contentRoot);
    }

    public bool Exists(string sceneName)
    {
        Index();
        return files.ContainsKey(sceneName);
    }

    /// <summary>Registers a scene file outside the content folder; a scene of the same name in it is replaced.</summary>
    /// <returns>The file's scene name.</returns>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    public string AddSceneFile(string path)
    {
        Index();
        var full = Path.GetFullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException("scene file not found", full);
        var name = SceneNameOf(full);
        files[name] = full;
        return name;
    }

    /// <summary>The template of that id, for behaviours that make copies from code; null when there is none.</summary>
    public Template? GetTemplate(string id) => templates.Get(id);

    public void Build(string sceneName)
    {
        Index();
        if (!files.TryGetValue(sceneName, out var path)) return;
        var file = DisplayName(path);
        var data = SceneJson.Read(path, file);
        if (data == null) return;
        var context = new BuildContext(Runtime.Current, templates);
        var builder = new ObjectBuilder(context);
        foreach (var (key, node) in data)
        {
            if (key == "name") continue;
            if (key != "objects") { new SceneError(file, "/", key).Report("one of name, objects", "an unknown name"); continue; }
            if (node is not JsonArray objects) { new SceneError(file, "/", key).Report("an array of object entries", node); continue; }
            for (int i = 0; i < objects.Count; i++)
            {
                var name = objects[i] is JsonObject o ? SceneJson.GetString(o, "name") : null;
                builder.Build(objects[i], file, null, new SceneError(file, "/" + (name ?? $"objects[{i}]"), ""));
            }
        }
        context.Deferred.ResolveAll();
    }

    private void Index()
    {
        if (indexed) return;
        indexed = true;
        var folder = Path.Combine(contentRoot, "scenes");
        if (!Directory.Exists(folder)) return;
        var found = Directory.GetFiles(folder, "*.json");
        Array.Sort(found, StringComparer.Ordinal);
        foreach (var path in found)
        {
            var name = SceneNameOf(path);
            if (files.TryGetValue(name, out var first))
                new SceneError(DisplayName(path), "/", "name").Report("a scene name no other file uses", $"\"{name}\" (also {DisplayName(first)})");
            else files[name] = path;
        }
    }

    private static string SceneNameOf(string path) => SceneJson.ReadName(path) ?? Path.GetFileNameWithoutExtension(path);

    private string DisplayName(string path)
    {
        var relative = Path.GetRelativePath(contentRoot, path);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? path : relative.Replace('\\', '/');
    }
}
