using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace PlayHouse.Runner;

/// <summary>
/// The public instance fields and readable properties of simple types (numbers, bools, strings,
/// enums) of a behaviour type, excluding the engine's own base-class members, found once per type.
/// </summary>
public static class SimpleMembers
{
    public readonly record struct Member(string Name, Func<object, object?> Read);

    private static readonly ConcurrentDictionary<Type, Member[]> Cache = new();

    public static Member[] Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Member[] Find(Type type)
    {
        var list = new List<Member>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!IsBase(f.DeclaringType) && IsSimple(f.FieldType)) list.Add(new Member(f.Name, f.GetValue));
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (!IsBase(p.DeclaringType) && p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && IsSimple(p.PropertyType))
                list.Add(new Member(p.Name, p.GetValue));
        return list.ToArray();
    }

    // Name, tag, enabled and the like are written once per object or behaviour, not as fields.
    private static bool IsBase(Type? declaring) =>
        declaring == typeof(Component) || declaring == typeof(Behaviour) || declaring == typeof(object);

    public static bool IsSimple(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        return t.IsEnum || t.IsPrimitive && t != typeof(IntPtr) && t != typeof(UIntPtr) || t == typeof(string) || t == typeof(decimal);
    }
}
