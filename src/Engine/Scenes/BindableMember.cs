/*
 * Turns a scene file key into a setter for a public member, using reflection. Find answers from a
 * static cache and runs Lookup on a miss; Lookup translates aliases and picks the case rule, then
 * Match searches fields before properties. Callers convert their value to the member's Type before
 * passing it to Set.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A public field or settable property that a scene file may set. Game classes are matched by
/// exact name; engine components expose PascalCase properties, so their keys match ignoring case
/// ("orthographicSize", "isTrigger"), with "sortingLayer" meaning SortingLayerName. "enabled"
/// is every component's switch.
/// </summary>
internal sealed class BindableMember
{
    public string Name { get; }
    public Type Type { get; }
    private readonly Action<object, object?> set;

    private BindableMember(string name, Type type, Action<object, object?> set)
    {
        Name = name;
        Type = type;
        this.set = set;
    }

    /// <summary>
    /// An exception thrown by a property's setter arrives here wrapped in
    /// TargetInvocationException, which ComponentBinder.Assign unwraps.
    /// </summary>
    public void Set(object target, object? value) => set(target, value);

    public bool IsSortingLayer => Name == nameof(Renderer.SortingLayerName) && Type == typeof(string);

    /// <summary>
    /// Misses are stored too, as null, so an unknown key does not repeat the reflection search.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), BindableMember?> cache = new();
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    public static BindableMember? Find(Type type, string key) =>
        cache.GetOrAdd((type, key), static k => Lookup(k.Item1, k.Item2));

    private static BindableMember? Lookup(Type type, string key)
    {
        if (typeof(Component).IsAssignableFrom(type))
        {
            // This alias also covers game components, whose keys must otherwise match by exact
            // case.
            if (key == "enabled") key = nameof(Component.Enabled);
            if (type.Assembly == EngineAssembly)
            {
                if (key == "sortingLayer") key = nameof(Renderer.SortingLayerName);
                return Match(type, key, StringComparison.OrdinalIgnoreCase);
            }
        }
        return Match(type, key, StringComparison.Ordinal);
    }

    private static BindableMember? Match(Type type, string key, StringComparison comparison)
    {
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.IsInitOnly && string.Equals(f.Name, key, comparison))
                return new BindableMember(f.Name, f.FieldType, f.SetValue);
        // Properties without a public setter and indexers are passed over, so their keys count as
        // unknown.
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && string.Equals(p.Name, key, comparison))
                return new BindableMember(p.Name, p.PropertyType, p.SetValue);
        return null;
    }
}
