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

    /// <summary>
    /// Gives the assembly's own finder of its action classes by simple name, which its build writes from its sources:
    /// its classes are then found through it, not through an index of its metadata's type names.
    /// </summary>
    public static void Declare(Assembly assembly, Func<string, Type?> find) => Declared[assembly] = find;

    static readonly ConcurrentDictionary<Assembly, Func<string, Type?>> Declared = new();

    /// <summary>Indexes the action classes of the assemblies loaded so far, so that a first graph does not (for a worker at start-up).</summary>
    public static void Prepare()
    {
        lock (Finders) FindInLoadedAssemblies();
    }

    static Type? Scan(string name)
    {
        lock (Finders)
        {
            FindInLoadedAssemblies();
            foreach (var find in Finders)
                if (find(name) is { } type && typeof(StateAction).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition) return type;
            return null;
        }
    }

    static void FindInLoadedAssemblies()
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!SeenAssemblies.Add(asm)) continue;
            if (Declared.TryGetValue(asm, out var find)) Finders.Add(find);
            else if (MayHoldActions(asm)) Finders.Add(Index(asm));
        }
    }

    // One finder per assembly that may hold actions, in load order: the first action of a name among them wins.
    static readonly List<Func<string, Type?>> Finders = [];
    static readonly HashSet<Assembly> SeenAssemblies = [];

    /// <summary>Only this assembly and those that reference it can declare a <see cref="StateAction"/>.</summary>
    static bool MayHoldActions(Assembly asm)
    {
        if (asm.IsDynamic) return false;
        var own = typeof(StateAction).Assembly;
        return asm == own || asm.GetReferencedAssemblies().Any(r => AssemblyName.ReferenceMatchesDefinition(r, own.GetName()));
    }

    // An assembly without a finder of its own: its classes by simple name, in the order it declares them, the first
    // action among them winning. Its names are read from its metadata, and only the classes a graph names are loaded:
    // a graph names dozens of actions, and loading every type of an assembly to find them is slow.
    static Func<string, Type?> Index(Assembly asm)
    {
        var index = new Dictionary<string, List<Func<Type?>>>(StringComparer.Ordinal);
        void Add(string name, Func<Type?> load)
        {
            if (!index.TryGetValue(name, out var classes)) index[name] = classes = [];
            classes.Add(load);
        }
        if (Engine.DeclaredTypes.Of(asm) is { } declared)
        {
            foreach (var type in declared)
                if (!MadeByTheCompiler(type.Name)) Add(type.Name, () => Load(asm, type.FullName));
        }
        else
        {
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
        return name =>
        {
            if (!index.TryGetValue(name, out var classes)) return null;
            foreach (var load in classes)
                if (load() is { } type && typeof(StateAction).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition) return type;
            return null;
        };
    }

    // The compiler's own classes (closures, iterators, "<>c", named so that no source can name them) are a good share of
    // an assembly's types and none of them is an action: they are left out of the index.
    static bool MadeByTheCompiler(string name) => name.StartsWith('<');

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
