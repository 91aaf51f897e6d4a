/*
 * Looks up component types by case-sensitive name in two concurrent maps, one filled by Register
 * and one by Find, which keeps each scan's outcome.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Resolves a component type from its name: registered names first, then any loaded assembly's component of that simple name.</summary>
public static class ComponentTypes
{
    static readonly ConcurrentDictionary<string, Type> Registered = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Type?> Scanned = new(StringComparer.Ordinal);

    public static void Register<T>(string? name = null) where T : Component => Registered[name ?? typeof(T).Name] = typeof(T);

    public static Type? Find(string name)
    {
        if (Registered.TryGetValue(name, out var t)) return t;
        // A miss is kept as null, so that name stays unresolved here even if an assembly loaded
        // later declares it; Register still takes effect.
        return Scanned.GetOrAdd(name, Scan);
    }

    static Type? Scan(string name)
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // Types that failed to load are null in this array; dropping them lets the rest of
                // the assembly be searched.
                types = e.Types.Where(x => x is not null).ToArray()!;
            }
            foreach (var type in types)
                if (type.Name == name && typeof(Component).IsAssignableFrom(type) && !type.IsAbstract) return type;
        }
        return null;
    }
}
