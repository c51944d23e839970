/*
 * Connects a button's click event to operations named in scene JSON. Bind checks each entry at
 * once through TryRead, but defers everything that needs other objects until the build resolves
 * its references. The deferred step finds the target, turns an object argument into the object
 * itself and adds a listener. On a click, Call looks up the receiver afresh and invokes the
 * operation. A bad entry is reported and skipped, and the others are still bound.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A button's "onClick" list: each entry calls an operation, by name and with an optional
/// argument, on the first behaviour of the target object that has it (optionally of a given type).
/// </summary>
internal static class ButtonClickBinding
{
    public static void Bind(Button button, JsonNode? node, SceneError site, DeferredBindings deferred)
    {
        if (node is not JsonArray list) { site.Report("a list of {\"target\", \"method\"} entries", node); return; }
        for (int i = 0; i < list.Count; i++)
        {
            var at = site.Index(i);
            if (list[i] is not JsonObject entry) { at.Report("an object with \"target\" and \"method\"", list[i]); continue; }
            if (!TryRead(entry, at, out var path, out var method, out var type, out var argument)) continue;
            var holder = button.SceneObject;
            deferred.Add(() =>
            {
                var target = ObjectPaths.Resolve(path, holder);
                if (target == null) { at.Report("a path to an object", $"\"{path}\" (no such object)"); return; }
                // This lookup only validates the entry; the receiver is not kept, because Call
                // finds it again at click time.
                if (Receiver(target, type, method) == null)
                {
                    at.Report($"an object with a behaviour that has \"{method}\"", $"\"{path}\" (none has it)");
                    return;
                }
                var value = argument;
                // An operation that takes an object gets the object at the argument's path.
                if (argument is string argPath && ObjectParameter(Receiver(target, type, method)!, method) is { } paramType)
                {
                    var found = ObjectPaths.Resolve(argPath, holder);
                    // A SceneObject parameter gets the object, a Transform its transform, and
                    // another component type the matching component. A null result, from a missing
                    // object or component, is reported and no listener is added.
                    value = found == null ? null : paramType == typeof(SceneObject) ? found
                        : paramType == typeof(Transform) ? found.Transform : found.GetComponent(paramType);
                    if (value == null) { at.Field("argument").Report($"a path to an object for {method}", $"\"{argPath}\" (no such object)"); return; }
                }
                button.OnClick.AddListener(() => Call(target, type, method, value));
            });
        }
    }

    /// <summary>
    /// Reports each problem it finds instead of stopping at the first, and returns false if there
    /// was one, so a single load shows them together.
    /// </summary>
    private static bool TryRead(JsonObject entry, SceneError at, out string path, out string method, out Type? type, out object? argument)
    {
        bool ok = true;
        foreach (var (key, _) in entry)
            if (key is not ("target" or "method" or "type" or "argument"))
            {
                at.Field(key).Report("one of target, method, type, argument", "an unknown name");
                ok = false;
            }
        path = SceneJson.GetString(entry, "target") ?? "";
        if (path.Length == 0) { at.Field("target").Report("a path to an object", entry["target"]); ok = false; }
        method = SceneJson.GetString(entry, "method") ?? "";
        if (method.Length == 0) { at.Field("method").Report("an operation name", entry["method"]); ok = false; }
        type = null;
        if (entry.TryGetPropertyValue("type", out var typeNode))
        {
            var name = SceneJson.GetString(entry, "type");
            // An ambiguous name gives null just as an unknown one does, so both are refused below.
            type = name == null ? null : ComponentTypes.Find(name, out _);
            if (type == null || !typeof(Behaviour).IsAssignableFrom(type)) { at.Field("type").Report("a behaviour type name", typeNode); ok = false; }
        }
        argument = null;
        // A missing argument is valid and stays null, but an explicit JSON null is refused.
        // Numbers are read as doubles, so 3 is passed on as 3.0.
        if (entry.TryGetPropertyValue("argument", out var arg))
        {
            argument = arg?.GetValueKind() switch
            {
                JsonValueKind.String => arg.GetValue<string>(),
                JsonValueKind.Number => arg.GetValue<double>(),
                _ => null,
            };
            if (argument == null) { at.Field("argument").Report("a string or a number", arg); ok = false; }
        }
        return ok;
    }

    /// <summary>
    /// Gives a type only when the operation has exactly one parameter and it takes an object or
    /// component. In other cases a string argument stays plain text and is not treated as a path.
    /// </summary>
    private static Type? ObjectParameter(Behaviour receiver, string method)
    {
        var ps = MethodCache.Lookup(receiver.GetType(), method)?.GetParameters();
        if (ps is not { Length: 1 }) return null;
        var t = ps[0].ParameterType;
        return t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) ? t : null;
    }

    /// <summary>
    /// Component order decides when several behaviours have the operation: the first match wins.
    /// Those waiting to be destroyed are passed over.
    /// </summary>
    private static Behaviour? Receiver(SceneObject target, Type? type, string method)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsPendingDestroy && (type == null || type.IsInstanceOfType(b)) && MethodCache.Lookup(b.GetType(), method) != null)
                return b;
        return null;
    }

    private static void Call(SceneObject target, Type? type, string method, object? argument)
    {
        // The target or its behaviours may have gone since binding, so a click then logs a warning
        // instead of throwing.
        var receiver = target.IsDestroyed ? null : Receiver(target, type, method);
        if (receiver == null) { Log.Warning($"Button: no behaviour on {SceneError.PathOf(target)} has \"{method}\" any more"); return; }
        MethodCache.Invoke(receiver, method, argument);
    }
}
