using System.Numerics;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A template: one object with its children and components, written in the scene object form
/// in a file under content/ (id "templates/Cup" is content/templates/Cup.json). Behaviours hold
/// templates in fields set by the scene and make copies at run time.
/// </summary>
public sealed class Template
{
    private readonly TemplateLibrary library;

    /// <summary>The template's id, its path under content/ without ".json".</summary>
    public string Id { get; }
    /// <summary>The template's object entry as read from its file; copies are built from it.</summary>
    public JsonObject Data { get; }
    internal string File { get; }

    internal Template(string id, JsonObject data, string file, TemplateLibrary library)
    {
        Id = id;
        Data = data;
        File = file;
        this.library = library;
    }

    public string Name => Data["name"] is JsonValue v && v.TryGetValue<string>(out var n) ? n : Id[(Id.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Builds a copy with all children and behaviours at a world position and rotation, under
    /// <paramref name="parent"/> or at the scene root. References in the copy are bound before it
    /// is activated, so its hooks see them; a template whose root is written inactive stays inactive.
    /// </summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Copy(parent, position, rotation);

    /// <summary>A copy placed where the template itself says.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Copy(parent, null, default);

    private SceneObject Copy(Transform? parent, Vector3? position, Quaternion rotation)
    {
        var runtime = Runtime.Current;
        var context = new BuildContext(runtime, library);
        SceneObject copy;
        // Hooks wait until the whole copy is built and bound, as in a scene load.
        runtime.Lifecycle.Suspend();
        try
        {
            // A template that cannot be built (its error is logged) still yields an object to hold on to.
            copy = new ObjectBuilder(context).BuildTemplate(this, parent) ?? new SceneObject(Name, parent);
            if (position is { } p)
            {
                copy.Transform.Position = p;
                copy.Transform.Rotation = rotation;
            }
            context.Deferred.ResolveAll();
        }
        finally
        {
            runtime.Lifecycle.Resume(null);
        }
        runtime.Lifecycle.HierarchyActivationChanged(copy);
        return copy;
    }

    public override string ToString() => Id;
}
