using System.Collections.Concurrent;
using System.Reflection;

namespace StateMachines;

/// <summary>
/// Finds the action class a graph names: registered names first, then any loaded class of that simple name
/// derived from <see cref="StateAction"/>.
/// </summary>
public static class ActionTypes
{
    static readonly ConcurrentDictionary<string, Type> Registered = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<Type, string> Names = new();
    static readonly ConcurrentDictionary<string, Type?> Scanned = new(StringComparer.Ordinal);

    /// <summary>Registers the class under a name of its own, for classes whose simple names clash.</summary>
    public static void Register<T>(string? name = null) where T : StateAction, new()
    {
        var n = name ?? typeof(T).Name;
        Registered[n] = typeof(T);
        Names[typeof(T)] = n;
    }

    public static Type? Find(string name) => Registered.TryGetValue(name, out var t) ? t : Scanned.GetOrAdd(name, Scan);

    /// <summary>The name graphs use for the class.</summary>
    public static string NameOf(Type type) => Names.TryGetValue(type, out var n) ? n : type.Name;

    static Type? Scan(string name)
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            Type?[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (var type in types)
                if (type is not null && type.Name == name && typeof(StateAction).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition)
                    return type;
        }
        return null;
    }
}
