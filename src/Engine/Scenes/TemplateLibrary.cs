namespace Engine;

/// <summary>Template files by id ("templates/Cup" is content/templates/Cup.json), read once.</summary>
internal sealed class TemplateLibrary
{
    private readonly string contentRoot;
    private readonly Dictionary<string, Template?> loaded = new(StringComparer.Ordinal);

    public TemplateLibrary(string contentRoot) => this.contentRoot = contentRoot;

    public Template? Get(string id)
    {
        if (loaded.TryGetValue(id, out var t)) return t;
        t = null;
        var path = PathOf(id);
        if (path != null && File.Exists(path))
        {
            var file = id + ".json";
            var data = SceneJson.Read(path, file);
            if (data != null) t = new Template(id, data, file, this);
        }
        loaded[id] = t;
        return t;
    }

    /// <summary>Why <see cref="Get"/> found nothing, for the error line.</summary>
    public string Problem(string id) => PathOf(id) is { } p && File.Exists(p) ? "the file could not be read" : "no such file";

    // Ids stay inside the content folder.
    private string? PathOf(string id)
    {
        if (id.Length == 0 || Path.IsPathRooted(id) || id.Split('/', '\\').Contains("..")) return null;
        return Path.Combine(contentRoot, id + ".json");
    }
}
