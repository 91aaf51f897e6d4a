using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests;

/// <summary>
/// The game's folders look down (<see cref="GameFolders"/>): the house (core, config, model, net, resources, ui, root) never
/// reaches into a feature, the battle or the developer tools; a feature (or the battle) reaches the tools never and
/// another feature only through its doors: its intents (<see cref="Intent"/>, *Intent, *Intents), its operations
/// (<see cref="Operation"/>, *Operation, *Operations), its enums and its plain data. An edge against that passes when
/// the list here names the behaviour that asks for it; every other is counted per folder pair and held to the
/// checked-in direction-budget.txt, whose counts may only fall. After merging, rewrite the budget from the tree with
/// MIREL_WRITE_DIRECTION_BUDGET=1 (see <see cref="DirectionBudget.Regenerate"/>).
/// </summary>
public sealed class GameDirectionTests
{
    /// <summary>
    /// A using type's full name, what it may use against the direction (a type's full name, or the name of a template
    /// written out as a string) and why: an entry admits those edges alone, not its type into the folders it reaches.
    /// </summary>
    static readonly (string From, string[] Uses, string Why)[] Allowed =
    [
        ("Orlin.ProjectMirel.Root.GlobalManager", ["Orlin.ProjectMirel.Battle.Report.BattleReportM", "Orlin.ProjectMirel.Battle.Report.RecordReplayManager"],
            "the global manager makes the battle report holder and the recorded replays among its managers, and hands them out typed as they are"),
        ("Orlin.ProjectMirel.Battle.Scene.BattleCameraCtrller", ["Orlin.ProjectMirel.DevTools.Editor.Editor_UIEditorCtrller"],
            "the battle camera hides the test editor's fight controls while the HUD's widgets are out and shows its fight panel again as it brings them back"),
        ("Orlin.ProjectMirel.Features.Tutorial.Actions.CheckTeamLevelupExist", ["Orlin.ProjectMirel.Battle.Results.Popups.UITeamLevelupCtrller", "TeamLevelup"],
            "the tutorial's level-up check waits for the level-up panel's close through the panel's static hook"),
        ("Orlin.ProjectMirel.Features.Home.UIMainSceneTopPanel", ["Orlin.ProjectMirel.Features.Login.BoundPhoneCtr"],
            "the top bar has the phone-binding panel hide the bar's binding button once a binding succeeds"),
        ("Orlin.ProjectMirel.Features.Codex.Draw.DeawCardRecord", ["Orlin.ProjectMirel.Features.Activities.Wheel.UIBigWhell"],
            "the draw record's failed fetch shows the lucky wheel's shared no-network board"),
        ("Orlin.ProjectMirel.Features.Codex.Draw.UICardShopFrame", ["Orlin.ProjectMirel.Features.Shop.UIPkgItemShop", "UIPkgItemShop"],
            "the card shop's item and gift tabs host the package shop, which has no intent of its own"),
        ("Orlin.ProjectMirel.Features.Tutorial.PreludeManager", ["Orlin.ProjectMirel.Features.Home.Naming.UINameYou"],
            "the prelude names the player with the home screen's naming panel"),
    ];

    static readonly GameReferences References = new(typeof(GlobalManager).Assembly, typeof(ProtoCodec).Assembly);

    /// <summary>Every use of one folder by another: by type, and by the name of a template the other registers.</summary>
    static readonly Lazy<List<GameReferences.Edge>> AllEdges = new(() => [.. References.Edges(), .. References.NameEdges(TemplateNames())]);

    /// <summary>
    /// Each segment of every template path a feature's module registers ("UILuggage/SelectSkill" gives both), with the
    /// modules that register it: the names a folder that may not reach the feature must not write out. A segment the
    /// house's own templates use too, a screen door's name (the house's name for a feature's screen) and a one-word
    /// name ("UI", "Root", "7") are every folder's.
    /// </summary>
    static Dictionary<string, Type[]> TemplateNames()
    {
        using var features = new Engine.HeadlessHost();
        var owners = new Dictionary<string, HashSet<Type>>(StringComparer.Ordinal);
        var paths = features.Templates.Paths;
        foreach (var module in InstalledModules.All)
        {
            var first = paths.Count;
            module.RegisterTemplates(features.Templates);
            foreach (var segment in paths.Skip(first).SelectMany(p => p.Split('/')))
                (owners.TryGetValue(segment, out var set) ? set : owners[segment] = []).Add(module.GetType());
        }
        using var all = new Engine.HeadlessHost();
        GameScenes.Register(all);
        var common = all.Templates.Paths.Except(paths).SelectMany(p => p.Split('/'))
            .Concat(FeatureModules.Doors<ScreenDoor>().Select(d => d.Name)).ToHashSet(StringComparer.Ordinal);
        return owners.Where(o => !common.Contains(o.Key) && Words(o.Key) > 1).ToDictionary(o => o.Key, o => o.Value.ToArray(), StringComparer.Ordinal);
    }

    /// <summary>The words of a name written in capitals ("UIPkgItemShop": UI, Pkg, Item, Shop).</summary>
    static int Words(string name) => name.Where((c, i) => char.IsLetter(c) && (i == 0 || char.IsUpper(c) && (char.IsLower(name[i - 1]) || i + 1 < name.Length && char.IsLower(name[i + 1])))).Count();

    static bool Against(GameReferences.Edge e) => GameFolders.Against(GameFolders.Of(e.FromFile), GameFolders.Of(e.ToFile), e.To);

    static bool IsAllowed(GameReferences.Edge e) => Allowed.Any(a => a.From == e.From.FullName && a.Uses.Contains(Used(e)));

    /// <summary>What an edge uses, as the allow-list names it.</summary>
    static string Used(GameReferences.Edge e) => e.Name ?? e.To.FullName!;

    static string Describe(GameReferences.Edge e) =>
        $"    {e.FromFile} ({e.From.FullName}) uses " + (e.Name is { } name ? $"\"{name}\", a template of {e.ToFile} ({e.To.FullName})" : $"{e.ToFile} ({e.To.FullName})");

    static (string From, string To) Pair(GameReferences.Edge e) => (GameFolders.Short(GameFolders.Of(e.FromFile)), GameFolders.Short(GameFolders.Of(e.ToFile)));

    [Fact]
    public void Edges_against_the_direction_stay_within_their_folder_pairs_budget()
    {
        var byPair = AllEdges.Value.Where(Against).Where(e => !IsAllowed(e)).GroupBy(Pair)
            .ToDictionary(g => g.Key, g => g.Select(Describe).Order(StringComparer.Ordinal).ToList());
        var counts = byPair.ToDictionary(p => p.Key, p => p.Value.Count);
        var path = DirectionBudget.FilePath;
        if (DirectionBudget.Writing)
        {
            DirectionBudget.Write(path, counts);
            return;
        }
        Assert.True(File.Exists(path), $"the direction budget {path} is missing; write it from the tree with\n{DirectionBudget.Regenerate}");
        var budget = DirectionBudget.Read(path);

        var risen = counts.Where(c => c.Value > budget.GetValueOrDefault(c.Key)).OrderBy(c => c.Key)
            .Select(c => $"{c.Key.From} -> {c.Key.To}: {c.Value} edges, " + (budget.TryGetValue(c.Key, out var b) ? $"budget {b}" : "a new pair") + "\n" + string.Join('\n', byPair[c.Key]))
            .ToList();
        var fallen = budget.Where(b => counts.GetValueOrDefault(b.Key) < b.Value).OrderBy(b => b.Key)
            .Select(b => $"{b.Key.From} -> {b.Key.To}: budget {b.Value}, now {counts.GetValueOrDefault(b.Key)}").ToList();
        var report = new List<string>();
        if (risen.Count > 0)
            report.Add("edges against the direction above the budget (go through the other feature's intent, operation or data, move the shared piece down, " +
                "or name the behaviour that asks for the call in the allow-list):\n" + string.Join('\n', risen));
        if (fallen.Count > 0)
            report.Add($"the budget is above the tree; lower it by rewriting it with\n{DirectionBudget.Regenerate}\nand commit direction-budget.txt:\n" + string.Join('\n', fallen));
        Assert.True(report.Count == 0, string.Join("\n\n", report));
    }

    [Fact]
    public void Every_allowed_edge_is_still_used()
    {
        var edges = AllEdges.Value.Where(Against).Select(e => (e.From.FullName, Used(e))).ToHashSet();
        var unused = Allowed.SelectMany(a => a.Uses.Select(used => (a.From, used))).Where(a => !edges.Contains(a))
            .Select(a => $"{a.From} -> {a.used}").ToList();
        Assert.True(unused.Count == 0, "allowed edges no longer used (drop them from the list):\n" + string.Join('\n', unused));
    }

    public static TheoryData<string, string, Type, bool> Edges => new()
    {
        { "features/chat", "features/arena", typeof(UIArena), true },
        { "features/chat", "features/arena", typeof(ArenaTemplates), true },
        { "features/chat", "features/arena", typeof(ArenaIntent), false },
        { "features/chat", "features/arena", typeof(StartPVPBattleOp), false },
        { "features/sidemodes", "features/formation", typeof(ColumnInfo), true },
        { "features/sidemodes", "features/cultivation", typeof(BagStatus), false },
        { "features/home", "features/herocards", typeof(CardBagIntents), false },
        { "features/pve", "battle", typeof(BattleGlobalData), true },
        { "features/pve", "battle", typeof(BattleIntents), false },
        { "battle", "features/formation", typeof(UIArena), true },
        { "features/arena", "devtools", typeof(UIArena), true },
        { "core", "features/login", typeof(LoginScene), true },
        { "ui", "features/arena", typeof(ArenaIntent), true },
        { "core", "battle", typeof(BattleGlobalData), true },
        { "features/arena", "features/arena", typeof(UIArena), false },
        { "features/arena", "core", typeof(GlobalManager), false },
        { "ui", "core", typeof(GlobalManager), false },
        { "core", "ui", typeof(UIArena), true },
        { "model", "ui", typeof(UIArena), true },
        { "config", "model", typeof(GlobalManager), true },
        { "ui", "devtools/art", typeof(GlobalManager), true },
        { "ui", "model", typeof(GlobalManager), false },
        { "model", "net", typeof(GlobalManager), false },
        { "devtools/art", "resources", typeof(GlobalManager), false },
        { "ui", "root", typeof(GlobalManager), true },
        { "devtools/art", "root", typeof(GlobalManager), true },
        { "root", "devtools/art", typeof(GlobalManager), false },
        { "root", "core", typeof(GlobalManager), false },
        { "features/arena", "root", typeof(GlobalManager), false },
        { "root", "battle", typeof(BattleGlobalData), true },
        { "root", "features/arena", typeof(UIArena), true },
        { "model", "features/pve", typeof(PveIntents), true },
        { "devtools", "features/arena", typeof(UIArena), false },
        { "features", "features/arena", typeof(ArenaFeature), false },
        { "features", "battle", typeof(BattleFeature), false },
        { "features/arena", "features", typeof(UIArena), true },
        { "core", "features", typeof(UIArena), true },
        { "net", "features/arena", typeof(C2SRequirePVPRankReq), true },
        { "features/chat", "features/arena", typeof(S2CRequirePVPRankAck), true },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void An_edge_goes_against_the_direction_upwards_or_into_another_features_insides(string from, string to, Type used, bool against) =>
        Assert.Equal(against, GameFolders.Against(from, to, used));

    /// <summary>
    /// How many of the allowed edges start in the house. Each one is a house type that names a feature; where the
    /// house must reach a feature, the feature listens to an event the house raises or registers a door in its module.
    /// The count may only fall: lower it here as entries go.
    /// </summary>
    const int HouseEntries = 1;

    [Fact]
    public void The_house_names_no_feature_but_the_allowed_few_and_their_count_only_falls()
    {
        var houseTypes = typeof(GlobalManager).Assembly.GetTypes()
            .Where(t => References.FileOf(t) is { } file && GameFolders.IsHouse(GameFolders.Of(file))).Select(t => t.FullName).ToHashSet();
        var house = Allowed.Where(a => houseTypes.Contains(a.From)).Select(a => $"{a.From} -> {string.Join(", ", a.Uses)}").ToList();
        Assert.True(house.Count <= HouseEntries,
            $"{house.Count} allowed edges start in the house, above the {HouseEntries} held: let the feature listen to the house instead\n" + string.Join('\n', house));
        Assert.True(house.Count == HouseEntries, $"{house.Count} allowed edges start in the house, fewer than the {HouseEntries} held: lower {nameof(HouseEntries)} to {house.Count}");
    }

    /// <summary>A type whose only uses are a generic method's argument, an attribute's type argument and a typeof.</summary>
    [Used(typeof(AttributeArgument))]
    sealed class ReaderFixture
    {
        public static object Run() => (Make<GenericArgument>(), typeof(Named));

        static T Make<T>() where T : new() => new();
    }

    sealed class GenericArgument;

    sealed class AttributeArgument;

    sealed class Named;

    [AttributeUsage(AttributeTargets.Class)]
    sealed class UsedAttribute(Type type) : Attribute
    {
        public Type Type { get; } = type;
    }

    [Fact]
    public void The_reader_sees_generic_arguments_attributes_and_typeof()
    {
        var uses = GameReferences.Uses(typeof(ReaderFixture)).ToHashSet();
        Assert.Contains(typeof(GenericArgument), uses);
        Assert.Contains(typeof(UsedAttribute), uses);
        Assert.Contains(typeof(AttributeArgument), uses);
        Assert.Contains(typeof(Named), uses);
    }

    [Fact]
    public void The_reader_sees_a_known_edge_from_a_method_body_and_places_types_by_folder()
    {
        // The scene set-up asks the modules in its body; the module base, which names a door of every level of the
        // house, and the modules' list sit with the root on top, and the doors the house asks for sit in core.
        Assert.Equal("root/modules/FeatureModule.cs", References.FileOf(typeof(FeatureModule)));
        Assert.Equal("root/modules/InstalledModules.cs", References.FileOf(typeof(InstalledModules)));
        Assert.Equal("core/modules/FeatureModules.cs", References.FileOf(typeof(FeatureModules)));
        Assert.Contains(References.Edges(), e => e.From == typeof(GameScenes) && e.To == typeof(InstalledModules));
        // An edge up that the list allows is seen, so the rule against it is live.
        Assert.Contains(References.Edges(), e => e.From == typeof(GlobalManager) && e.To == typeof(Orlin.ProjectMirel.Battle.Report.BattleReportM) && Against(e));
        // A feature-to-feature edge still on the list is seen, so the rule against it is live.
        Assert.Contains(References.Edges(), e => e.From.Name == "PreludeManager" && Against(e));
        // A feature's messages sit in its folder though the protocol assembly compiles them, and its uses of them are seen.
        Assert.Equal("features/arena/messages/Arena.g.cs", References.FileOf(typeof(C2SRequirePVPRankReq)));
        Assert.Contains(References.Edges(), e => e.To == typeof(C2SRequirePVPRankReq) && GameFolders.Of(e.FromFile) == "features/arena");
        Assert.Null(References.FileOf(typeof(ProtoCodec)));
        // A template's name written out as a string (here the login's quit popup) is seen as a use of its feature.
        Assert.Contains(AllEdges.Value, e => e.From == typeof(GlobalManager) && e.Name == "qpnQuit" && GameFolders.Of(e.ToFile) == "features/login");
        // Core is the floor: the doors it keeps are handed down by the root, and it names nothing above it.
        Assert.DoesNotContain(References.Edges(), e => GameFolders.Of(e.FromFile) == "core" && Against(e));
    }

    [Fact]
    public void Each_feature_folder_has_one_module_and_each_link_type_one_feature()
    {
        var features = Directory.GetDirectories(Path.Combine(GameFolders.RepositoryRoot(), "src", "Game", "features")).Select(d => Path.GetFileName(d)!).Order().ToList();
        var modules = InstalledModules.All.Where(m => m.GetType().Name != "BattleFeature")
            .Select(m => GameFolders.Of(References.FileOf(m.GetType())!)["features/".Length..]).Order().ToList();
        Assert.Equal(features, modules);
        var links = InstalledModules.All.SelectMany(m => m.Links).GroupBy(l => l.Type).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(links);
    }
}
