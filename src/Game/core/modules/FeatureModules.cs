using System.Reflection;

namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// Every feature module of the game, found in the game's assembly and made once, in the order of their names so
/// that a run registers the same way every time.
/// </summary>
public static class FeatureModules
{
    static readonly Lazy<IReadOnlyList<FeatureModule>> _all = new(Find);

    public static IReadOnlyList<FeatureModule> All => _all.Value;

    /// <summary>Registers every module's templates, keeping which module registered each (see <see cref="OwnerOfTemplate"/>).</summary>
    public static void RegisterTemplates(Templates templates)
    {
        var paths = templates.Paths;
        foreach (var module in All)
        {
            var first = paths.Count;
            module.RegisterTemplates(templates);
            for (var i = first; i < paths.Count; i++) _templateOwners[paths[i]] = module;
        }
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, FeatureModule> _templateOwners = new(StringComparer.Ordinal);

    /// <summary>The module that registered the template of that name (its last path segment), or null.</summary>
    public static FeatureModule? OwnerOfTemplate(string name) =>
        _templateOwners.FirstOrDefault(p => p.Key == name || p.Key.EndsWith("/" + name, StringComparison.Ordinal)).Value;

    /// <summary>Every module's resource categories with the module that declares each.</summary>
    public static IEnumerable<(FeatureModule Module, ResourceCategory Category)> ResourceCategories
    {
        // Plain loops: the queries' iterators over the pair are compiled at each start, and the build-target table
        // asks for the categories before the login panel.
        get
        {
            foreach (var module in All)
            {
                foreach (var category in module.ResourceCategories) yield return (module, category);
            }
        }
    }

    public static void RegisterScenes(EngineHost host)
    {
        foreach (var module in All) module.RegisterScenes(host);
    }

    public static void SceneLeft()
    {
        foreach (var module in All) module.SceneLeft();
    }

    public static void LoggedOut()
    {
        foreach (var module in All) module.LoggedOut();
    }

    public static IEnumerable<HomeEntry> HomeEntries => All.SelectMany(m => m.HomeEntries);

    public static IEnumerable<HubCard> HubCards => All.SelectMany(m => m.HubCards);

    public static IEnumerable<ScreenScript> Scripts => All.SelectMany(m => m.Scripts);

    /// <summary>Every door of that type the features' modules open, in the modules' order.</summary>
    public static IEnumerable<T> Doors<T>() where T : class => All.SelectMany(m => m.Doors).OfType<T>();

    /// <summary>The sample or route of the name, or null.</summary>
    public static ScreenScript? Script(string name) => Scripts.FirstOrDefault(s => s.Name == name);

    /// <summary>The link of a drop-source type, or null when no feature takes that type.</summary>
    public static NavigationLink? Link(int type) => All.SelectMany(m => m.Links).FirstOrDefault(l => l.Type == type);

    static IReadOnlyList<FeatureModule> Find() =>
    [
        .. ModuleClasses()
            .Where(t => t.IsSubclassOf(typeof(FeatureModule)) && !t.IsAbstract)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (FeatureModule)Activator.CreateInstance(t)!),
    ];

    /// <summary>
    /// The game's classes derived from <see cref="FeatureModule"/>, found by their bases in the assembly's metadata so
    /// that only they are loaded, not the thousands of the game's other types (which the start-up would wait for);
    /// every loaded type when the metadata cannot be read.
    /// </summary>
    internal static IEnumerable<Type> ModuleClasses()
    {
        var assembly = typeof(FeatureModule).Assembly;
        if (Engine.DeclaredTypes.Of(assembly) is not { } declared) return assembly.GetTypes();
        var bases = declared.ToDictionary(t => t.FullName, t => t.BaseFullName, StringComparer.Ordinal);
        var module = typeof(FeatureModule).FullName!;
        bool Derives(string? name) => name is not null && (name == module || bases.TryGetValue(name, out var next) && Derives(next));
        return declared.Where(t => Derives(t.BaseFullName)).Select(t => assembly.GetType(t.FullName, throwOnError: true)!);
    }
}
