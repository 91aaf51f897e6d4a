namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// Every feature module of the game, made once from the features' list, in the order of their names so that a run
/// registers the same way every time.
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

    /// <summary>
    /// What breaks the modules' contract, each naming its module; empty when every module keeps it. A template in a
    /// bundle folder no resource category describes is never found (the screen that loads it waits until its time runs
    /// out), and two cards in one cell of the play-mode hub hide each other: both are found here, at start, not when
    /// used. A template at the top or under "UI/" is loaded by its own path, as the house's are, and needs no category.
    /// </summary>
    public static List<string> Faults(Func<string, bool> describes) => Faults(All, _templateOwners, describes);

    internal static List<string> Faults(IReadOnlyList<FeatureModule> modules, IEnumerable<KeyValuePair<string, FeatureModule>> templates, Func<string, bool> describes)
    {
        var faults = templates.Select(t => (Module: t.Value, Directory: t.Key[..Math.Max(0, t.Key.LastIndexOf('/'))]))
            .Distinct().Where(t => !LoadedByPath(t.Directory) && !describes(t.Directory))
            .Select(t => $"{t.Module.GetType().Name} registers templates in \"{t.Directory}\", which no resource category describes: the module declares it among its resource categories")
            .Order(StringComparer.Ordinal).ToList();
        faults.AddRange(modules.SelectMany(m => m.HubCards.Select(c => (Module: m, Card: c))).GroupBy(p => p.Card.Cell).Where(g => g.Count() > 1)
            .Select(g => $"the play-mode hub's cell {g.Key} holds " + string.Join(" and ", g.Select(p => $"{p.Module.GetType().Name}'s card \"{p.Card.Button}\""))));
        return faults;
    }

    static bool LoadedByPath(string directory) => directory.Length == 0 || directory == "UI" || directory.StartsWith("UI/", StringComparison.Ordinal);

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

    // Filled once, as the game's assembly loads, by the features' list (see Install).
    static readonly List<Func<IReadOnlyList<FeatureModule>>> _lists = [];

    /// <summary>
    /// Takes the features' list of modules, which the game's build writes from their sources (one new module per
    /// class, in the order of the classes' names) and hands over as the game's assembly loads: the house names no
    /// feature, and finding the modules among the game's thousands of types cost each start more than making them.
    /// </summary>
    internal static void Install(Func<IReadOnlyList<FeatureModule>> list) => _lists.Add(list);

    static IReadOnlyList<FeatureModule> Find() =>
        _lists is [var list] ? list() : throw new InvalidOperationException($"{_lists.Count} lists of the features' modules were installed as the game's assembly loaded, not one");
}
