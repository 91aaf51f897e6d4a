namespace Game.Tests;

/// <summary>
/// The game's folders look down: config, model, net, resources and ui never reach into a feature or the battle, and
/// no feature (nor the battle) builds with another feature's templates, except for the calls listed here, each with
/// the behaviour that asks for it.
/// </summary>
public sealed class GameDirectionTests
{
    static readonly string[] Lower = ["config", "model", "net", "resources", "ui"];

    /// <summary>A using type, the folders it may reach (a feature's name, or "battle") and why.</summary>
    static readonly (string From, string[] To, string Why)[] Allowed =
    [
        ("ClientDataConfigTemplateManager", ["battle"], "the client-data table's manager copies its row into the battle's constants as the tables load"),
        ("CfgFsmResources", ["battle"], "the state-machine resource table lists its entries as the battle's resource records"),
        ("ConfigTools", ["battle", "pve"], "the battle resources of a state machine are battle records; an activity level's name is looked up in the player's activity chapters"),
        ("BundleManager", ["battle"], "the bundle loader plans a battle's bundles from the battle's resource records"),
        ("Common", ["login"], "the shared data keeps the client version, notice and server list the login screens read and write"),
        ("ClientVersion", ["login"], "the client version asks the platform SDK for the package's version"),
        ("NetManager", ["login", "tutorial"], "the connection logs in to the chosen server through the SDK and tells the tutorial's battle lessons of a drop"),
        ("PlayerInfo", ["login"], "the player's data reports its level to the platform SDK"),
        ("BulletinMessagePool", ["chat"], "the bulletin pool reads the chat's open-close notice"),
        ("FriendThings", ["friends"], "the friend list sends the friends' add and remove requests"),
        ("Luggage", ["sidemodes"], "a new fragment in the luggage marks the fragment robbery's combine screen"),
        ("NotifySkillFragCanCombine", ["sidemodes"], "the skill-fragment notice opens the fragment robbery's combine screen"),
        ("Me", ["codex", "formation", "home", "pve", "shop", "sidemodes"], "the player hands the login snapshot's draw state to the card draw and updates the home top bar, the activity chapters, the VIP rise popup and the escort state it owns, whose guard candidates are formation columns"),
        ("NotifyManager", ["pve"], "the red dots ask the campaign whether a function is open at the player's level"),
        ("PVEProgress", ["pve"], "the campaign progress places levels on the campaign map's areas"),
        ("PVPPlayer", ["arena"], "an arena record takes its place, reputation and cool-down from the arena's challengers result"),
        ("IntentStackPolicy", ["arena", "home", "pve"], "the standard stacks are built of the home, campaign and arena screens by type"),
        ("NavigateManager", ["cultivation", "herocards", "pve", "sidemodes", "skills"], "the navigate manager's named routes open the campaign, the strengthening screens after a lost battle and the escort"),
        ("CommonPopupManager", ["pve"], "the common popups' go-to buttons open the campaign map and chapter"),
        ("PopupManager", ["battle", "cultivation", "friends", "herocards", "home", "login", "sidemodes", "tutorial"], "the popup manager's named popups are those of the features (rewards, bag room, naming, notices, client update, robbery times)"),
        ("FloatingBoardManager", ["codex", "guild", "herocards", "shop", "shops", "tutorial"], "the message boards host the codex, guild, qi and charge boards by name and skip while the tutorial holds the screen"),
        ("FloatingBoardNew", ["arena", "herocards"], "the board's player card shows the arena's player summary and opens the card detail screen"),
        ("FullHeroDisplayer", ["herocards"], "the big picture closes back onto the card detail screen"),
        ("UIAssistant", ["cultivation", "formation", "herocards", "skills", "tasks"], "the assistant's links open the bags, the formation and the tasks"),
        ("UIPopupBagFull", ["cultivation"], "a full bag's popup offers the refining screen"),
        ("UIPopupCardBagFull", ["herocards"], "a full card bag's popup offers the card bag and strengthening"),
        ("UIPopupAddCardBagSlot", ["herocards"], "the card bag's expansion offer sends the card bag's purchase"),
        ("UIPopupGearBagFull", ["cultivation"], "a full gear bag's popup offers the gear bag"),
        ("UIPopupSkillBagFull", ["skills"], "a full skill bag's popup offers the skill bag and upgrade"),
        ("UIBtnBuyCsytal", ["shop"], "the crystal button opens the recharge screen"),
        ("UIPopupExchangeGold", ["shops"], "the gold exchange popup sends the exchange request"),
        ("UIDialogBuyEnergy", ["pve"], "the energy dialog sends the campaign's energy purchase"),
        ("UIConvoyRedDot", ["sidemodes"], "the escort's red dot asks the escort whether it can be entered"),
        ("UIRulePanel", ["sidemodes"], "the rule panel is the base of the escort's popups"),
        ("UICommonCardItem", ["cultivation"], "a card cell marks the heroes picked for refining"),
        ("UICommonCardItem", ["herocards"], "a card cell shows the card list's head portrait"),
        ("UICommonGearItem", ["cultivation"], "a gear cell shows the luggage portrait"),
        ("UICommonSkillItem", ["cultivation"], "a skill cell shows the luggage portrait"),
        ("AddAnimationEndListener", ["battle"], "the state action listens for a fighter's animation end"),
        ("FeaturedProgress", ["battle"], "the bar plays its flash with the battle's shared animator helper"),
        ("UIAdaptX", ["battle"], "the width adapter reads the battle's screen adaptation scale"),
        ("RankNumberDisplayer", ["battle"], "the rank digits are cleared with the battle's shared helper"),
        ("MultiSelectorTemplates", ["cultivation", "herocards"], "the picker's cells are built with the luggage portrait and the card head they show"),
    ];

    static readonly GameReferences References = new(typeof(GlobalManager).Assembly);

    /// <summary>"features/x" for a feature's file, else the top folder.</summary>
    static string Folder(string file)
    {
        var parts = file.Split('/');
        return parts[0] == "features" && parts.Length > 2 ? "features/" + parts[1] : parts[0];
    }

    static string Short(string folder) => folder.StartsWith("features/", StringComparison.Ordinal) ? folder["features/".Length..] : folder;

    static bool IsTemplates(Type type) => type.Name.EndsWith("Templates", StringComparison.Ordinal) || type.Name.EndsWith("Template", StringComparison.Ordinal);

    static bool Breaks(GameReferences.Edge e)
    {
        string from = Folder(e.FromFile), to = Folder(e.ToFile);
        var intoUpper = to.StartsWith("features/", StringComparison.Ordinal) || to == "battle";
        if (Lower.Contains(from)) return intoUpper;
        var fromUpper = from.StartsWith("features/", StringComparison.Ordinal) || from == "battle";
        return fromUpper && to.StartsWith("features/", StringComparison.Ordinal) && to != from && IsTemplates(e.To);
    }

    static bool IsAllowed(GameReferences.Edge e) =>
        Allowed.Any(a => a.From == e.From.Name && a.To.Contains(Short(Folder(e.ToFile))));

    [Fact]
    public void No_lower_folder_reaches_up_and_no_feature_borrows_another_features_templates()
    {
        var broken = References.Edges().Where(Breaks).Where(e => !IsAllowed(e))
            .Select(e => $"{e.FromFile} ({e.From.Name}) uses {e.ToFile} ({e.To.Name})").Distinct().Order().ToList();
        Assert.True(broken.Count == 0, "edges against the direction:\n" + string.Join('\n', broken));
    }

    [Fact]
    public void Every_allowed_edge_is_still_used()
    {
        var edges = References.Edges().Where(Breaks).ToList();
        var unused = Allowed.SelectMany(a => a.To.Select(to => (a.From, To: to)))
            .Where(a => !edges.Any(e => e.From.Name == a.From && Short(Folder(e.ToFile)) == a.To))
            .Select(a => $"{a.From} -> {a.To}").ToList();
        Assert.True(unused.Count == 0, "allowed edges no longer used (drop them from the list):\n" + string.Join('\n', unused));
    }

    [Fact]
    public void The_reader_sees_a_known_edge_from_a_method_body_and_places_types_by_folder()
    {
        // The scene set-up asks the modules in its body; the module base sits in core.
        Assert.Equal("core/modules/FeatureModule.cs", References.FileOf(typeof(FeatureModule)));
        Assert.Contains(References.Edges(), e => e.From == typeof(GameScenes) && e.To == typeof(FeatureModules));
        // An edge up that the list allows is seen, so the rule against it is live.
        Assert.Contains(References.Edges(), e => e.From == typeof(Orlin.ProjectMirel.Config.ClientDataConfigTemplateManager) && Breaks(e));
        // A template edge still on the list is seen, so the rule against it is live.
        Assert.Contains(References.Edges(), e => e.From.Name == "MultiSelectorTemplates" && Breaks(e));
    }

    [Fact]
    public void Each_feature_folder_has_one_module_and_each_link_type_one_feature()
    {
        var features = Directory.GetDirectories(Path.Combine(SourceRoot(), "features")).Select(d => Path.GetFileName(d)!).Order().ToList();
        var modules = FeatureModules.All.Where(m => m.GetType().Name != "BattleFeature")
            .Select(m => Folder(References.FileOf(m.GetType())!)["features/".Length..]).Order().ToList();
        Assert.Equal(features, modules);
        var links = FeatureModules.All.SelectMany(m => m.Links).GroupBy(l => l.Type).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(links);
    }

    static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Mirel.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("no Mirel.slnx above the tests"), "src", "Game");
    }
}
