/*
 * Converts JSON nodes to typed values and passes each to a caller's callback. Bind picks the route
 * by type: object references, arrays, lists, scalars and assets through TryScalar, and any other
 * type through BindNested, with containers calling Bind again for their elements or fields.
 * References cannot be looked up while objects are still being created, so BindReference queues
 * the lookup in context.Deferred, and the value arrives when the build's owner calls ResolveAll.
 * Containers are handed over before that and filled in afterwards.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Turns a JSON value into a value of a member's type and hands it to an assignment, at once,
/// or after the build for object references. A bad value is reported and not assigned.
/// </summary>
internal sealed class ValueBinder
{
    private readonly BuildContext context;

    public ValueBinder(BuildContext context) => this.context = context;

    /// <summary>
    /// The callback may run now, later or not at all, and twice for a struct that holds references,
    /// so it has to be repeatable and must not rely on loop state that changes after the call.
    /// </summary>
    public void Bind(JsonNode? node, Type type, SceneError site, SceneObject holder, Action<object?> assign)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (node == null)
        {
            // A written null clears a class-typed or nullable member; for a plain value type such
            // as int it is an error and the member keeps its value.
            if (!type.IsValueType || underlying != null) assign(null);
            else site.Report(Expected(type), node);
            return;
        }
        type = underlying ?? type;
        if (IsReference(type)) { BindReference(node, type, site, holder, assign); return; }
        if (type.IsArray) { BindArray(node, type.GetElementType()!, site, holder, assign); return; }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { BindList(node, type, site, holder, assign); return; }
        // There are three outcomes: a value was made, the type was a scalar but the value bad
        // (already reported), or the type is no scalar and is tried as a nested object.
        if (TryScalar(node, type, site, out var value, out bool handled)) { assign(value); return; }
        if (handled) return;
        BindNested(node, type, site, holder, assign);
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so the IEnumerable test applies to interfaces alone. A
    /// member of type IList&lt;int&gt; is therefore no reference; it falls through to BindNested,
    /// which rejects it as abstract.
    /// </summary>
    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>Values that need no other object; handled is true when the type was one of them but the value was bad.</summary>
    private bool TryScalar(JsonNode node, Type type, SceneError site, out object? value, out bool handled)
    {
        value = null;
        handled = true;
        // The arm for bool has to stand before the one for primitives, because bool is itself
        // primitive and would be read as a number.
        bool ok = type switch
        {
            _ when type == typeof(bool) => JsonScalars.TryBool(node, out value),
            _ when type == typeof(string) => JsonScalars.TryString(node, out value),
            _ when type.IsEnum => JsonScalars.TryEnum(node, type, out value),
            _ when type.IsPrimitive || type == typeof(decimal) => JsonScalars.TryNumber(node, type, out value),
            _ when type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) => JsonScalars.TryVector(node, type, out value),
            _ when type == typeof(Color) => JsonScalars.TryColor(node, out value),
            _ when type == typeof(LayerMask) => JsonScalars.TryLayerMask(node, site, out value),
            _ when type == typeof(Sprite) => TryAsset(node, context.Runtime.Assets.GetSprite, out value),
            _ when type == typeof(AudioClip) => TryAsset(node, context.Runtime.Assets.GetClip, out value),
            _ when type == typeof(AnimationClip) => TryAsset(node, context.Runtime.Assets.GetAnimation, out value),
            _ when type == typeof(Template) => TryAsset(node, context.Templates.Get, out value),
            _ => Unhandled(out handled),
        };
        if (!ok && handled) site.Report(Expected(type), Got(node, type));
        return ok;
    }

    /// <summary>
    /// Lets the default arm clear handled from inside the switch expression; the false it returns
    /// then raises no error line.
    /// </summary>
    private static bool Unhandled(out bool handled)
    {
        handled = false;
        return false;
    }

    private static bool TryAsset<T>(JsonNode node, Func<string, T?> lookup, out object? value) where T : class
    {
        // A node that is no string and an id the lookup does not know both end as null, hence as a
        // bad value; Got words the two differently.
        value = JsonScalars.TryString(node, out var id) ? lookup((string)id!) : null;
        return value != null;
    }

    private void BindReference(JsonNode node, Type type, SceneError site, SceneObject holder, Action<object?> assign)
    {
        if (!JsonScalars.TryString(node, out var p) || ((string)p!).Length == 0) { site.Report(Expected(type), node); return; }
        var path = (string)p!;
        // The target may stand later in the file and not exist yet. The closure keeps the path,
        // holder and site, so a relative path still starts from the holding object and an error
        // still names the right place.
        context.Deferred.Add(() =>
        {
            var target = ObjectPaths.Resolve(path, holder);
            if (target == null) { site.Report(Expected(type), $"\"{path}\" (no such object)"); return; }
            // A SceneObject member takes the object itself, while a component or interface member
            // takes a matching component on it.
            object? value = type == typeof(SceneObject) ? target : target.GetComponent(type);
            if (value == null) { site.Report(Expected(type), $"\"{path}\" (it has none)"); return; }
            assign(value);
        });
    }

    private void BindArray(JsonNode node, Type element, SceneError site, SceneObject holder, Action<object?> assign)
    {
        if (node is not JsonArray a) { site.Report("an array", node); return; }
        var array = Array.CreateInstance(element, a.Count);
        for (int i = 0; i < a.Count; i++)
        {
            // A for loop shares one i among its closures. A deferred reference in an array of 3
            // would run after the loop with i at 3, past the end, so each callback gets its own
            // copy.
            int index = i;
            Bind(a[i], element, site.Index(i), holder, v => array.SetValue(v, index));
        }
        // A bad or unresolved element stays empty, so indices still match the file.
        assign(array);
    }

    private void BindList(JsonNode node, Type listType, SceneError site, SceneObject holder, Action<object?> assign)
    {
        if (node is not JsonArray a) { site.Report("an array", node); return; }
        var element = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        // The list is filled to full length first because the callbacks set by index. For a list
        // of SceneObject, ["A", 5, "B"] starts as three nulls; 5 is reported at once and slot 1
        // stays null, while slots 0 and 2 are set when the references resolve.
        object? empty = element.IsValueType ? Activator.CreateInstance(element) : null;
        for (int i = 0; i < a.Count; i++) list.Add(empty);
        for (int i = 0; i < a.Count; i++)
        {
            int index = i;
            Bind(a[i], element, site.Index(i), holder, v => list[index] = v);
        }
        assign(list);
    }

    /// <summary>A plain class or struct written as an object of its public fields.</summary>
    private void BindNested(JsonNode node, Type type, SceneError site, SceneObject holder, Action<object?> assign)
    {
        // Activator needs a concrete type, and a class also needs a public parameterless
        // constructor; a struct can be created without one.
        if (node is not JsonObject o || type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
        {
            site.Report(Expected(type), node);
            return;
        }
        // A struct is boxed here, and the field callbacks write into this one box. Fields without
        // a key keep what construction gave them.
        var instance = Activator.CreateInstance(type)!;
        // A higher count after the loop shows that some field queued a reference. The second
        // assign is queued behind those lookups and relies on the actions running in the order
        // they were added. With a struct inside a struct, the inner one is queued first, so the
        // outer copy includes it.
        int before = context.Deferred.Count;
        foreach (var (key, value) in o)
        {
            var member = BindableMember.Find(type, key);
            // An unknown key costs just itself; the remaining fields are still bound.
            if (member == null) { site.Field(key).Report($"a public field of {type.Name}", "an unknown name"); continue; }
            Bind(value, member.Type, site.Field(key), holder, v => member.Set(instance, v));
        }
        assign(instance);
        // A struct is copied on assignment: copy it again once its references are filled in.
        if (type.IsValueType && context.Deferred.Count > before) context.Deferred.Add(() => assign(instance));
    }

    /// <summary>
    /// Adds the reason a lookup failed, which applies to strings alone: a number given for a sprite
    /// is a wrong kind of value, not a missing sprite.
    /// </summary>
    private string Got(JsonNode node, Type type)
    {
        var text = SceneError.Describe(node);
        if (node.GetValueKind() != JsonValueKind.String) return text;
        if (type == typeof(Sprite)) return text + " (no such sprite)";
        if (type == typeof(AudioClip)) return text + " (no such sound clip)";
        if (type == typeof(AnimationClip)) return text + " (no such animation clip)";
        if (type == typeof(Template)) return $"{text} ({context.Templates.Problem(node.GetValue<string>())})";
        return text;
    }

    /// <summary>
    /// Arm order matters: bool, float and double are primitives too and have to be matched before
    /// the arm that says "an integer".
    /// </summary>
    public static string Expected(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "a string",
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)),
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
        _ when type.IsPrimitive => "an integer",
        _ when type == typeof(Vector2) => "[x, y]",
        _ when type == typeof(Vector3) => "[x, y] or [x, y, z]",
        _ when type == typeof(Vector4) => "[x, y, z, w]",
        _ when type == typeof(Quaternion) => "Euler degrees [x, y, z]",
        _ when type == typeof(Color) => "a colour [r, g, b] or [r, g, b, a]",
        _ when type == typeof(LayerMask) => "a list of physics layer names",
        _ when type == typeof(Sprite) => "a sprite id",
        _ when type == typeof(AudioClip) => "a sound clip id",
        _ when type == typeof(AnimationClip) => "an animation clip id",
        _ when type == typeof(Template) => "a template id",
        _ when type == typeof(SceneObject) => "a path to an object",
        _ when IsReference(type) => $"a path to an object with a {type.Name}",
        _ => $"an object of the fields of {type.Name}",
    };
}
