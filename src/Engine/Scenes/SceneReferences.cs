using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Hands a behaviour, right before its create hook, the <see cref="FromSceneAttribute"/> members that are still unset.</summary>
internal static class SceneReferences
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> marked = new();

    public static void Fill(Behaviour behaviour, Lifecycle lifecycle)
    {
        var members = Marked(behaviour.GetType());
        if (members.Length == 0) return;
        Component[]? loaded = null;
        foreach (var member in members)
        {
            if (Get(member, behaviour) != null) continue;
            var type = TypeOf(member);
            loaded ??= lifecycle.FindObjectsOfType<Component>();
            var found = Array.Find(loaded, c => type.IsInstanceOfType(c) && !c.IsDestroyed);
            if (found != null) Set(member, behaviour, found);
            else Log.Warning($"{SceneError.PathOf(behaviour.SceneObject)}: {behaviour.GetType().Name}.{member.Name} found no {type.Name} in the scene.");
        }
    }

    private static MemberInfo[] Marked(Type type) => marked.GetOrAdd(type, static t =>
    [
        .. t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.IsDefined(typeof(FromSceneAttribute)) && IsComponent(f.FieldType)),
        .. t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.IsDefined(typeof(FromSceneAttribute)) && p.CanWrite && IsComponent(p.PropertyType)),
    ]);

    private static bool IsComponent(Type t) => typeof(Component).IsAssignableFrom(t);

    private static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Get(MemberInfo m, object o) => m is FieldInfo f ? f.GetValue(o) : ((PropertyInfo)m).GetValue(o);

    private static void Set(MemberInfo m, object o, object? v)
    {
        if (m is FieldInfo f) f.SetValue(o, v);
        else ((PropertyInfo)m).SetValue(o, v);
    }
}
