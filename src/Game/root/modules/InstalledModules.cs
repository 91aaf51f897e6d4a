using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Root.Modules;

/// <summary>
/// Every feature module of the game, made once from the features' list, in the order of their names so that a run
/// registers the same way every time.
/// </summary>
public static class InstalledModules
{
    const string Category = "Modules";

    /// <summary>
    /// The modules a session runs with and what it learnt of them: the template each registered and the start's
    /// check. A session begins with the features' list; one that begins afresh makes them afresh.
    /// </summary>
    sealed class Installed
    {
        public Lazy<IReadOnlyList<FeatureModule>> Modules { get; init; } = new(Find);
        public readonly System.Collections.Concurrent.ConcurrentDictionary<string, FeatureModule> TemplateOwners = new(StringComparer.Ordinal);
        public List<string>? Faults;

        // What the modules declare alone (their cards and doors), checked by whoever comes first: the start's warm-up
        // on a worker while the window opens, or the start's check itself, which then waits for it.
        public readonly Lazy<List<string>> Declared;

        public Installed() => Declared = new(() => DeclaredFaults(Modules.Value));
    }

    static Installed Session => ClientSession.Current.Part<Installed>();

    public static IReadOnlyList<FeatureModule> All => Session.Modules.Value;

    /// <summary>Runs this session with these modules in place of the features' list; what it learnt of the others is forgotten.</summary>
    internal static void Use(IReadOnlyList<FeatureModule> modules)
    {
        ClientSession.Current.Keep(new Installed { Modules = new(() => modules) });
        FeatureModules.Forget();
    }

    /// <summary>Registers every module's templates, keeping which module registered each (see <see cref="OwnerOfTemplate"/>).</summary>
    public static void RegisterTemplates(Templates templates)
    {
        var owners = Session.TemplateOwners;
        var paths = templates.Paths;
        foreach (var module in All)
        {
            var first = paths.Count;
            module.RegisterTemplates(templates);
            for (var i = first; i < paths.Count; i++) owners[paths[i]] = module;
        }
    }

    /// <summary>The name of the module that registered the template of that name (its last path segment), or null.</summary>
    public static string? OwnerOfTemplate(string name) =>
        Session.TemplateOwners.FirstOrDefault(p => p.Key == name || p.Key.EndsWith("/" + name, StringComparison.Ordinal)).Value?.GetType().Name;

    /// <summary>
    /// Checks every module's contract once a session, as the start begins: each fault is logged naming its module, and
    /// any fault stops the start (false), so that a broken module is found here and not when its screen is used.
    /// <paramref name="describes"/> tells whether a resource category keeps its templates in a folder.
    /// </summary>
    public static bool Install(Func<string, bool> describes)
    {
        var session = Session;
        if (session.Faults is null)
        {
            session.Faults = TemplateFaults(session.TemplateOwners, describes);
            session.Faults.AddRange(session.Declared.Value);
            foreach (var fault in session.Faults) DebugLog.LogError(fault, Category);
        }
        return session.Faults.Count == 0;
    }

    /// <summary>
    /// What breaks the modules' contract, each naming its module; empty when every module keeps it. A template in a
    /// bundle folder no resource category describes is never found (the screen that loads it waits until its time runs
    /// out), a play-mode card outside the hub's cells is never seen and two in one cell hide each other, and a door no module opens (or two open) fails
    /// whoever asks for it. A template at the top or under "UI/" is loaded by its own path, as the house's are, and
    /// needs no category.
    /// </summary>
    internal static List<string> Faults(IReadOnlyList<FeatureModule> modules, IEnumerable<KeyValuePair<string, FeatureModule>> templates, Func<string, bool> describes)
    {
        var faults = TemplateFaults(templates, describes);
        faults.AddRange(DeclaredFaults(modules));
        return faults;
    }

    /// <summary>Checks what the modules declare alone, ahead of the start's check (see <see cref="Install"/>).</summary>
    public static void CheckAhead() => _ = Session.Declared.Value;

    // Plain loops over sets of references: queries over pairs of a module and a folder are compiled at each start.
    static List<string> TemplateFaults(IEnumerable<KeyValuePair<string, FeatureModule>> templates, Func<string, bool> describes)
    {
        var seen = new Dictionary<FeatureModule, HashSet<string>>();
        var faults = new List<string>();
        foreach (var (path, module) in templates)
        {
            var directory = path[..Math.Max(0, path.LastIndexOf('/'))];
            if (!seen.TryGetValue(module, out var directories)) seen[module] = directories = new HashSet<string>(StringComparer.Ordinal);
            if (!directories.Add(directory) || LoadedByPath(directory) || describes(directory)) continue;
            faults.Add($"{module.GetType().Name} registers templates in \"{directory}\", which no resource category describes: the module declares it among its resource categories");
        }
        faults.Sort(StringComparer.Ordinal);
        return faults;
    }

    static List<string> DeclaredFaults(IReadOnlyList<FeatureModule> modules)
    {
        var faults = new List<string>();
        var cards = modules.SelectMany(m => m.HubCards.Select(c => (Module: m.GetType().Name, Card: c))).ToList();
        faults.AddRange(cards.Where(p => p.Card.Cell < 0).Select(p => $"{p.Module}'s card \"{p.Card.Button}\" stands in no cell of the play-mode hub (cell {p.Card.Cell}): its cells count from 0"));
        faults.AddRange(cards.GroupBy(p => p.Card.Cell).Where(g => g.Count() > 1)
            .Select(g => $"the play-mode hub's cell {g.Key} holds " + string.Join(" and ", g.Select(p => $"{p.Module}'s card \"{p.Card.Button}\""))));
        faults.AddRange(FeatureModule.DoorFaults(modules));
        return faults;
    }

    static bool LoadedByPath(string directory) => directory.Length == 0 || directory == "UI" || directory.StartsWith("UI/", StringComparison.Ordinal);

    /// <summary>Every module's resource categories with the name of the module that declares each.</summary>
    public static IEnumerable<(string Module, ResourceCategory Category)> ResourceCategories
    {
        // Plain loops: the queries' iterators over the pair are compiled at each start, and the build-target table
        // asks for the categories before the login panel.
        get
        {
            foreach (var module in All)
            {
                foreach (var category in module.ResourceCategories) yield return (module.GetType().Name, category);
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

    /// <summary>The sample or route of the name, or null.</summary>
    public static ScreenScript? Script(string name) => Scripts.FirstOrDefault(s => s.Name == name);

    // Filled once, as the game's assembly loads, by the features' list (see Take).
    static readonly List<Func<IReadOnlyList<FeatureModule>>> _lists = [];

    /// <summary>
    /// Takes the features' list of modules, which the game's build writes from their sources (one new module per
    /// class, in the order of the classes' names) and hands over as the game's assembly loads: the house names no
    /// feature, and finding the modules among the game's thousands of types cost each start more than making them.
    /// </summary>
    internal static void Take(Func<IReadOnlyList<FeatureModule>> list)
    {
        _lists.Add(list);
        FeatureModules.Open(type => FeatureModule.Opened(type, All), () => ResourceCategories, OwnerOfTemplate);
    }

    static IReadOnlyList<FeatureModule> Find() =>
        _lists is [var list] ? list() : throw new InvalidOperationException($"{_lists.Count} lists of the features' modules were handed over as the game's assembly loaded, not one");
}
