/*
 * Resolves a simple class name to a concrete component type through a table built by reflection.
 * Find asks Table on each call, and Table scans again only when the number of loaded assemblies
 * has changed. Names shared by different types are kept in Ambiguous instead of the table, so Find
 * can tell them from unknown ones.
 */
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>Component types by class name, over the engine and every loaded assembly that builds on it.</summary>
public static class ComponentTypes
{
    private static readonly object Lock = new();
    private static Dictionary<string, Type>? _byName;
    private static readonly HashSet<string> Ambiguous = new();
    private static int _assemblyCount;

    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        var table = Table();
        if (table.TryGetValue(name, out var type)) return type;
        problem = Ambiguous.Contains(name) ? $"component type '{name}' is defined twice" : $"unknown component type '{name}'";
        return null;
    }

    private static Dictionary<string, Type> Table()
    {
        lock (Lock)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (_byName != null && assemblies.Length == _assemblyCount) return _byName;
            _assemblyCount = assemblies.Length;
            var table = new Dictionary<string, Type>();
            Ambiguous.Clear();
            var engine = typeof(Component).Assembly;
            foreach (var assembly in assemblies)
            {
                // The engine does not reference itself, so it is let through by identity.
                if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engine.GetName().Name))
                    continue;
                foreach (var type in SafeTypes(assembly))
                {
                    if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type == typeof(Transform)) continue;
                    if (!table.TryAdd(type.Name, type) && table[type.Name] != type) Ambiguous.Add(type.Name);
                }
            }
            // Removed only after the full scan: dropping a name at its second type would let a
            // third one in as if it were unique.
            foreach (string name in Ambiguous) table.Remove(name);
            return _byName = table;
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        // When some types fail to load, the exception's array has nulls in their places; OfType
        // drops those and keeps the rest.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException error) { return error.Types.OfType<Type>(); }
    }
}
