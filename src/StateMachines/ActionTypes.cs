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

    /// <summary>Indexes the action classes of the assemblies loaded so far, so that a first graph does not (for a worker at start-up).</summary>
    public static void Prepare()
    {
        lock (Index) IndexLoadedAssemblies();
    }

    static Type? Scan(string name)
    {
        lock (Index)
        {
            IndexLoadedAssemblies();
            if (!Index.TryGetValue(name, out var classes)) return null;
            foreach (var load in classes)
                if (load() is { } type && typeof(StateAction).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition) return type;
            return null;
        }
    }

    static void IndexLoadedAssemblies()
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            if (IndexedAssemblies.Add(asm) && MayHoldActions(asm)) AddToIndex(asm);
    }

    // Every loaded class by simple name, in assembly load order and then the order each declares them, the first
    // action among them winning. An assembly's names are read from its metadata, and only the classes a graph names
    // are loaded: a graph names dozens of actions, and loading every type of the game's assembly to find them was the
    // slowest part of a first graph.
    static readonly Dictionary<string, List<Func<Type?>>> Index = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> IndexedAssemblies = [];

    /// <summary>Only this assembly and those that reference it can declare a <see cref="StateAction"/>.</summary>
    static bool MayHoldActions(Assembly asm)
    {
        if (asm.IsDynamic) return false;
        var own = typeof(StateAction).Assembly;
        return asm == own || asm.GetReferencedAssemblies().Any(r => AssemblyName.ReferenceMatchesDefinition(r, own.GetName()));
    }

    static void AddToIndex(Assembly asm)
    {
        if (Engine.DeclaredTypes.Of(asm) is { } declared)
        {
            foreach (var type in declared)
                if (!MadeByTheCompiler(type.Name)) Add(type.Name, () => Load(asm, type.FullName));
            return;
        }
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
            if (type is not null) Add(type.Name, () => type);
    }

    // The compiler's own classes (closures, iterators, "<>c", named so that no source can name them) are a good share of
    // an assembly's types and none of them is an action: they are left out of the index.
    static bool MadeByTheCompiler(string name) => name.StartsWith('<');

    static void Add(string name, Func<Type?> load)
    {
        if (!Index.TryGetValue(name, out var classes)) Index[name] = classes = [];
        classes.Add(load);
    }

    // A class that cannot be loaded is no action a graph can use, as when the assembly's types are walked.
    static Type? Load(Assembly asm, string fullName)
    {
        try
        {
            return asm.GetType(fullName, throwOnError: false);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }
}
