/*
 * Maps component names to types by scanning loaded assemblies. Find answers from a static map; on
 * a miss it loads the entry assembly's references, once, and calls Rescan, which rebuilds the map
 * if the number of loaded assemblies has changed. The private helpers touch the static state
 * without locking, so they must be called with the gate held, as Find does.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Finds component classes by simple name (or full name) across the loaded assemblies, so scene
/// files name game behaviours without knowing their assembly.
/// </summary>
internal static class ComponentTypes
{
    private static readonly object gate = new();
    private static Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// No real count equals -1, so the first Rescan always builds the map.
    /// </summary>
    private static int scannedAssemblies = -1;
    private static bool referencesLoaded;

    /// <summary>The type of that name; null with a reason when it is unknown or ambiguous.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (gate)
        {
            if (!byName.TryGetValue(name, out var types))
            {
                // A game assembly may not be loaded yet when the first scene is built.
                LoadEntryReferences();
                Rescan();
                byName.TryGetValue(name, out types);
            }
            problem = null;
            // An unknown name leaves problem null; only an ambiguous one fills it, with the full
            // names to choose from.
            if (types == null) return null;
            if (types.Count == 1) return types[0];
            problem = "one of " + string.Join(", ", types.Select(t => t.FullName));
            return null;
        }
    }

    private static void Rescan()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length == scannedAssemblies) return;
        scannedAssemblies = assemblies.Length;
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var engine = typeof(Component).Assembly;
        foreach (var a in assemblies)
        {
            // A component class needs a reference to the engine assembly, so assemblies without
            // one are skipped before their types are listed.
            if (a != engine && !References(a, engine)) continue;
            foreach (var t in LoadableTypes(a))
            {
                if (t.IsAbstract || !t.IsSubclassOf(typeof(Component))) continue;
                Add(map, t.Name, t);
                if (t.FullName != null && t.FullName != t.Name) Add(map, t.FullName, t);
            }
        }
        byName = map;
    }

    /// <summary>
    /// Game.Door and Menu.Door would both be listed under "Door", which Find then refuses, while
    /// each full name still leads to one type.
    /// </summary>
    private static void Add(Dictionary<string, List<Type>> map, string key, Type t)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    private static bool References(Assembly a, Assembly engine)
    {
        var name = engine.GetName().Name;
        foreach (var r in a.GetReferencedAssemblies())
            if (r.Name == name) return true;
        return false;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        // When some types fail to load, the exception still carries the others, with null in place
        // of each failure.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }

    private static void LoadEntryReferences()
    {
        if (referencesLoaded) return;
        // Set before loading, so the references are tried only once, whatever the outcome.
        referencesLoaded = true;
        var entry = Assembly.GetEntryAssembly();
        if (entry == null) return;
        foreach (var r in entry.GetReferencedAssemblies())
        {
            // A reference that cannot be loaded is skipped, as it may have nothing to do with the
            // name being sought.
            try { Assembly.Load(r); }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
        }
    }
}
