/*
 * Turns a JSON object entry into a SceneObject with its components and children. Build creates the
 * object, either new or through Include, which runs Build on the template's own entry; ApplyKeys
 * then lays the entry's keys over the result and recurses through AddChildren. Nested templates
 * are thus applied from the innermost outwards, and the outer value wins. References to other
 * objects are queued in the shared BuildContext, so whoever starts a build has to run
 * context.Deferred.ResolveAll once the tree is complete. A bad value is logged and its key
 * skipped, while a bad template id drops the whole entry.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Builds scene objects from object entries: a plain entry makes a new object; an entry with
/// "template" copies the template and then applies its own keys over the copy (components by
/// type: the first component of that type gets the keys, a missing type is added).
/// </summary>
internal sealed class ObjectBuilder
{
    /// <summary>
    /// Feeds the error text for an unknown key; the switch in ApplyKeys decides what is accepted,
    /// so a new key has to go into both.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "template", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];

    private readonly BuildContext context;
    private readonly ComponentBinder components;
    /// <summary>
    /// Ids of the templates being built at this moment, outermost first. An id stays here while the
    /// template's children are built, so a template that includes itself from a child is caught
    /// too.
    /// </summary>
    private readonly List<string> templateChain = new();

    public ObjectBuilder(BuildContext context)
    {
        this.context = context;
        components = new ComponentBinder(context);
    }

    /// <summary>Builds a copy of a template, which counts as included for the cycle guard.</summary>
    public SceneObject? BuildTemplate(Template template, Transform? parent)
    {
        // The finally block empties the whole chain, so this must not be called while another
        // build is running on the same builder.
        templateChain.Add(template.Id);
        try { return Build(template.Data, template.File, parent, new SceneError(template.File, "/" + template.Name, "")); }
        finally { templateChain.Clear(); }
    }

    /// <summary>
    /// Builds an entry under a parent (null: a scene root); null when nothing could be built.
    /// <paramref name="rename"/> is the name an including entry gives, set first so error lines name the copy.
    /// </summary>
    public SceneObject? Build(JsonNode? node, string file, Transform? parent, SceneError site, string? rename = null)
    {
        if (node is not JsonObject entry) { site.Report("an object entry", node); return null; }
        SceneObject? obj;
        // The key's presence decides, not its value: "template": null goes to Include, is reported
        // there and builds nothing.
        bool include = entry.ContainsKey("template");
        if (include)
        {
            // The outermost name wins: an entry named "Mug" that includes a template named "Cup"
            // creates "Mug". Without a name on the entry, rename stays null and the template's own
            // "Cup" is used.
            obj = Include(entry, file, parent, site.At("template"), rename ?? SceneJson.GetString(entry, "name"));
            if (obj == null) return null;
        }
        else
        {
            obj = new SceneObject(rename ?? SceneJson.GetString(entry, "name") ?? "Object", parent);
        }
        ApplyKeys(obj, entry, file, include);
        return obj;
    }

    private SceneObject? Include(JsonObject entry, string file, Transform? parent, SceneError site, string? rename)
    {
        var idNode = entry["template"];
        var id = SceneJson.GetString(entry, "template");
        if (id == null) { site.Report("a template id", idNode); return null; }
        // Example: a child in A includes B, and a child in B includes A. The chain is then A, B
        // and the message shows A -> B -> A. Without this check the two would build each other
        // until the stack overflowed.
        if (templateChain.Contains(id))
        {
            site.Report("a template that does not include itself", $"\"{id}\" ({string.Join(" -> ", templateChain)} -> {id})");
            return null;
        }
        var template = context.Templates.Get(id);
        if (template == null)
        {
            site.Report("a template file under the content folder", $"\"{id}\" ({context.Templates.Problem(id)})");
            return null;
        }
        // Removed again as soon as this copy is done, so two siblings can include the same
        // template without looking like a cycle.
        templateChain.Add(id);
        try { return Build(template.Data, template.File, parent, new SceneError(template.File, site.ObjectPath, ""), rename); }
        finally { templateChain.RemoveAt(templateChain.Count - 1); }
    }

    private void ApplyKeys(SceneObject obj, JsonObject entry, string file, bool include)
    {
        // The path comes from the object itself, so it has the parents and any name given by an
        // including entry.
        var site = new SceneError(file, SceneError.PathOf(obj), "");
        foreach (var (key, node) in entry)
        {
            var at = site.At(key);
            switch (key)
            {
                // The object got its name at construction, perhaps a different one from an
                // including entry, so the key is just checked here.
                case "name": if (SceneJson.GetString(entry, key) == null) at.Report("a string", node); break;
                case "tag": SetTag(obj, node, at); break;
                case "layer": SetLayer(obj, node, at); break;
                case "position": components.Values.Bind(node, typeof(Vector3), at, obj, v => obj.Transform.LocalPosition = (Vector3)v!); break;
                case "rotation": SetRotation(obj, node, at); break;
                case "scale": SetScale(obj, node, at); break;
                case "components": AddComponents(obj, node, file, at, include); break;
                case "children": AddChildren(obj, node, file, at); break;
                case "active" or "template": break;
                default: at.Report($"one of {string.Join(", ", ObjectKeys)}", "an unknown name"); break;
            }
        }
        // Held back until components and children exist, wherever the key stands in the entry. A
        // written null is reported; a missing key leaves the state as it was.
        if (entry.TryGetPropertyValue("active", out var active)) SetActive(obj, active, site.At("active"));
    }

    private static void SetTag(SceneObject obj, JsonNode? node, SceneError at)
    {
        var tags = ProjectSettings.Current.Tags;
        // On a mismatch the object keeps the tag it had, which for an include may be the
        // template's.
        if (node is JsonValue v && v.TryGetValue<string>(out var tag) && tags.Contains(tag)) obj.Tag = tag;
        else at.Report($"a tag ({string.Join(", ", tags)})", node);
    }

    private static void SetLayer(SceneObject obj, JsonNode? node, SceneError at)
    {
        var settings = ProjectSettings.Current;
        // -1 means no valid layer was found. As a number, 31 is taken, while 32 or 1.5 leaves -1
        // and is reported.
        int layer = -1;
        if (node is JsonValue v)
        {
            if (v.TryGetValue<string>(out var name)) layer = settings.LayerIndex(name);
            else if (v.TryGetValue<int>(out int index) && index is >= 0 and < 32) layer = index;
        }
        if (layer >= 0) obj.Layer = layer;
        else at.Report($"a physics layer ({string.Join(", ", settings.LayerNames)})", node);
    }

    // A single number is a turn about z, the usual case in a 2D room.
    private void SetRotation(SceneObject obj, JsonNode? node, SceneError at)
    {
        if (node?.GetValueKind() == JsonValueKind.Number) { obj.Transform.LocalRotation = EulerAngles.FromZ((float)node.GetValue<double>()); return; }
        // The binder reports null or a wrong shape without calling the lambda, so the cast gets a
        // real Vector3.
        components.Values.Bind(node, typeof(Vector3), at, obj, v => obj.Transform.LocalEulerAngles = (Vector3)v!);
    }

    // A 2-array or a single number keeps z at 1: a flat z scale of 0 would collapse the depth of children.
    private void SetScale(SceneObject obj, JsonNode? node, SceneError at)
    {
        // The one-value constructor fills all three axes: 2 gives (2, 2, 2).
        if (node?.GetValueKind() == JsonValueKind.Number) { obj.Transform.LocalScale = new Vector3((float)node.GetValue<double>()); return; }
        // [2, 3] becomes (2, 3, 1).
        if (node is JsonArray { Count: 2 })
        {
            components.Values.Bind(node, typeof(Vector2), at, obj, v => obj.Transform.LocalScale = new Vector3((Vector2)v!, 1f));
            return;
        }
        components.Values.Bind(node, typeof(Vector3), at, obj, v => obj.Transform.LocalScale = (Vector3)v!);
    }

    private static void SetActive(SceneObject obj, JsonNode? node, SceneError at)
    {
        // A null node yields a null kind, which fails the pattern as well, so it is reported here
        // and not dereferenced below.
        if (node?.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False)) { at.Report("true or false", node); return; }
        obj.SetActive(node.GetValue<bool>());
    }

    private void AddComponents(SceneObject obj, JsonNode? node, string file, SceneError site, bool overrideByType)
    {
        if (node is not JsonArray list) { site.Report("an array of component entries", node); return; }
        var claimed = new List<Component>();
        for (int i = 0; i < list.Count; i++)
        {
            var at = site.Index(i);
            if (list[i] is not JsonObject entry) { at.Report("a component entry", list[i]); continue; }
            var typeName = SceneJson.GetString(entry, "type");
            string? problem = null;
            var type = typeName == null ? null : ComponentTypes.Find(typeName, out problem);
            if (type == null)
            {
                at.Field("type").Report("a component type name" + (problem == null ? "" : $" ({problem})"), entry["type"]);
                continue;
            }
            // Over a template, GetComponent picks the target, so two entries of one type set the
            // same component. In a plain entry each gets its own: of two entries of type T, the
            // first adds and claims one, the second finds none free and adds another.
            var component = type == typeof(Transform) || overrideByType ? obj.GetComponent(type) : Unclaimed(obj, type, claimed);
            component ??= Add(obj, type, at);
            if (component == null) continue;
            claimed.Add(component);
            components.Apply(component, entry, file);
        }
    }

    // A component that an earlier entry's requirement added is the one a later entry of its type sets.
    private static Component? Unclaimed(SceneObject obj, Type type, List<Component> claimed)
    {
        // Types must match exactly, so a subclass instance is not taken for an entry of its base
        // type.
        foreach (var c in obj.Components)
            if (c.GetType() == type && !claimed.Contains(c)) return c;
        return null;
    }

    private static Component? Add(SceneObject obj, Type type, SceneError at)
    {
        try { return obj.AddComponent(type); }
        catch (Exception e)
        {
            // Reflection wraps an exception thrown by a constructor; unwrapping it puts the real
            // cause in the log line.
            if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
            at.Report($"a {type.Name} that can be added", $"{e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Children are added, not merged: those of an including entry join the ones its template
    /// built, even under equal names.
    /// </summary>
    private void AddChildren(SceneObject obj, JsonNode? node, string file, SceneError site)
    {
        if (node is not JsonArray list) { site.Report("an array of object entries", node); return; }
        for (int i = 0; i < list.Count; i++)
        {
            var name = list[i] is JsonObject o ? SceneJson.GetString(o, "name") : null;
            var childSite = new SceneError(file, $"{site.ObjectPath}/{name ?? $"children[{i}]"}", "");
            Build(list[i], file, obj.Transform, childSite);
        }
    }
}
