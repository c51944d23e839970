/*
 * Applies one JSON component entry to an existing component, key by key. Apply finds the member
 * through BindableMember, ValueBinder converts the node, and Assign writes the result; a button's
 * "onClick" goes to ButtonClickBinding instead. Each value is bound between BeginMember and
 * EndMember, so a later value for the same member can cancel its pending references. A bad key is
 * reported and the remaining keys are still applied.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Sets the keys of a component entry (all but "type") on a component.</summary>
internal sealed class ComponentBinder
{
    private readonly BuildContext context;
    private readonly ValueBinder values;

    public ComponentBinder(BuildContext context)
    {
        this.context = context;
        values = new ValueBinder(context);
    }

    public ValueBinder Values => values;

    public void Apply(Component component, JsonObject entry, string file)
    {
        var type = component.GetType();
        var holder = component.SceneObject;
        var site = new SceneError(file, SceneError.PathOf(holder), type.Name);
        foreach (var (key, node) in entry)
        {
            if (key == "type") continue;
            var at = site.At($"{type.Name}.{key}");
            if (component is Button button && key == "onClick")
            {
                context.Deferred.BeginMember(button, key);
                ButtonClickBinding.Bind(button, node, at, context.Deferred);
                context.Deferred.EndMember();
                continue;
            }
            var member = BindableMember.Find(type, key);
            if (member == null) { at.Report("a public field or settable property", "an unknown name"); continue; }
            // Checked before BeginMember, so a refused layer name leaves the current value as it
            // is.
            if (member.IsSortingLayer && !IsSortingLayer(node, at)) continue;
            // Grouping uses the member's name, not the key as written, so "sortingLayer" and
            // "SortingLayerName" cancel each other.
            context.Deferred.BeginMember(component, member.Name);
            values.Bind(node, member.Type, at, holder, v => Assign(member, component, v, at));
            context.Deferred.EndMember();
        }
    }

    private static void Assign(BindableMember member, Component component, object? value, SceneError at)
    {
        // Only exceptions from inside the setter are turned into a report; others pass through to
        // the caller.
        try { member.Set(component, value); }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            at.Report("a value its setter accepts", $"{inner.GetType().Name}: {inner.Message}");
        }
    }

    private static bool IsSortingLayer(JsonNode? node, SceneError at)
    {
        var layers = ProjectSettings.Current.SortingLayers;
        if (node is JsonValue v && v.TryGetValue<string>(out var name) && layers.Contains(name)) return true;
        at.Report($"a sorting layer ({string.Join(", ", layers)})", node);
        return false;
    }
}
