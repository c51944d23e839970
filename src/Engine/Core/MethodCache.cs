using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds operations by name for delayed calls, animation events and messages.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static MethodInfo? Lookup(Type type, string name) =>
        cache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethod) return m;
            }
            return null;
        });

    /// <summary>Invokes the named method if it exists; returns whether it did.</summary>
    public static bool Invoke(object target, string name, object? argument)
    {
        var m = Lookup(target.GetType(), name);
        if (m == null) return false;
        var ps = m.GetParameters();
        if (ps.Length == 0) m.Invoke(target, null);
        else m.Invoke(target, [ConvertArgument(argument, ps[0].ParameterType)]);
        return true;
    }

    private static object? ConvertArgument(object? arg, Type type)
    {
        if (arg == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(arg)) return arg;
        return Convert.ChangeType(arg, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly ConcurrentDictionary<Type, bool> updates = new();

    /// <summary>Whether a behaviour type overrides the per-frame step, so idle behaviours cost nothing per frame.</summary>
    public static bool OverridesUpdate(Type type) =>
        updates.GetOrAdd(type, static t =>
            t.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.DeclaringType != typeof(Behaviour));

    private static readonly ConcurrentDictionary<Type, bool> triggerHandlers = new();

    private static readonly string[] TriggerHooks = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    /// <summary>Whether a behaviour type handles trigger contacts, so colliders without listeners cost no pair tests.</summary>
    public static bool HandlesTriggers(Type type) =>
        triggerHandlers.GetOrAdd(type, static t =>
        {
            const BindingFlags f = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            foreach (var name in TriggerHooks)
                if (t.GetMethod(name, f, [typeof(Collider2D)])!.DeclaringType != typeof(Behaviour)) return true;
            return false;
        });

    private static readonly ConcurrentDictionary<Type, int> orders = new();

    public static int RunOrder(Type type) =>
        orders.GetOrAdd(type, static t => t.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0);

    private static readonly ConcurrentDictionary<Type, Type[]> required = new();

    /// <summary>The component types a type requires, read once: every copy of an object added its components anew.</summary>
    public static Type[] RequiredComponents(Type type) =>
        required.GetOrAdd(type, static t => Array.ConvertAll(
            t.GetCustomAttributes(typeof(RequiresComponentAttribute), true), a => ((RequiresComponentAttribute)a).Type));
}
