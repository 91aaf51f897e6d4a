using Engine;
using Game.Tests.Core.App;
using Orlin.Client;
using Orlin.ProjectMirel.Features.Pve;
using Orlin.ProjectMirel.Features.Tasks;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Kit;

namespace Game.Tests.Core.Modules;

/// <summary>
/// The start checks every feature module once and names the module that breaks its contract: a template in a folder
/// no resource category describes, a play-mode card outside the hub's cells or in one another card holds, a door no
/// module opens or two open.
/// </summary>
public sealed class ModuleFaultsTests : IDisposable
{
    readonly CapturingLogSink _log = new();
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    static CfgBuildTargetDesc Shipped()
    {
        var targets = new CfgBuildTargetDesc();
        Assert.True(targets.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        return targets;
    }

    [Fact]
    public void The_shipped_modules_keep_their_contract_against_the_shipped_build_targets()
    {
        var owners = new List<KeyValuePair<string, FeatureModule>>();
        foreach (var module in InstalledModules.All)
        {
            var first = _host.Templates.Paths.Count;
            module.RegisterTemplates(_host.Templates);
            owners.AddRange(_host.Templates.Paths.Skip(first).Select(p => KeyValuePair.Create(p, module)));
        }
        Assert.NotEmpty(owners);
        var faults = InstalledModules.Faults(InstalledModules.All, owners, Shipped().Describes);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // Every door the house asks for is there to be asked: one of each alone, each screen by its name.
        Assert.Single(FeatureModules.Doors<ICampaignDoor>());
        Assert.Equal(ScreenDoors.Names.Order(), FeatureModules.Doors<ScreenDoor>().Select(d => d.Name).Order());
    }

    [Fact]
    public void A_door_type_the_module_base_has_no_member_of_is_logged_when_asked_for()
    {
        ClientSession.Begin();
        try
        {
            Assert.Empty(FeatureModules.Doors<IMainStage>());
            Assert.Empty(FeatureModules.Doors<IMainStage>());
        }
        finally
        {
            ClientSession.End();
        }

        Assert.Single(_log.Lines, l => l.Contains("[ERROR] [Modules]", StringComparison.Ordinal) && l.Contains("IMainStage is asked for as a door", StringComparison.Ordinal));
    }

    /// <summary>
    /// A feature whose screen sits in a folder of its own and, unless told, declares no category for it; it may also
    /// open doors that are the house's or another feature's to open.
    /// </summary>
    sealed class LostFeature(bool declares = true, int cell = 99) : FeatureModule
    {
        public override void RegisterTemplates(Templates templates) => UiKit.Template(templates, "UILostFolder", "UILost", () => new SceneObject("UILost"));

        public override IEnumerable<ResourceCategory> ResourceCategories => declares ? [new ResourceCategory("lost", "UILostFolder")] : [];

        public override IEnumerable<HubCard> HubCards => [new HubCard("btnLost", "失落", "lost_card", cell, _ => { })];

        public ICampaignDoor? SecondCampaign { get; init; }

        public override ICampaignDoor? Campaign => SecondCampaign;

        public IEnumerable<ScreenDoor> OwnScreens { get; init; } = [];

        public override IEnumerable<ScreenDoor> Screens => OwnScreens;

        public IEnumerable<StackDoor> OwnStacks { get; init; } = [];

        public override IEnumerable<StackDoor> Stacks => OwnStacks;
    }

    public static TheoryData<string, string> Breaches => new()
    {
        { "no category", "LostFeature registers templates in \"UILostFolder\", which no resource category describes" },
        { "taken cell", "the play-mode hub's cell 0 holds PveFeature's card \"btnPve\" and LostFeature's card \"btnLost\"" },
        { "no cell", "LostFeature's card \"btnLost\" stands in no cell of the play-mode hub (cell -1)" },
        { "second campaign", "the door ICampaignDoor is opened by PveFeature and LostFeature: one module sets its Campaign" },
        { "no campaign", "no feature module opens the door ICampaignDoor, which the house asks for: the module that has it sets its Campaign" },
        { "second screen", "the ScreenDoor \"Tasks\" is opened by TasksFeature and LostFeature: one module lists it among its Screens" },
        { "no screen", "no feature module opens the ScreenDoor \"Tasks\", which the house asks for" },
        { "unasked screen", "LostFeature opens the ScreenDoor \"Lost\", which the house never asks for" },
        { "second stack", "the StackDoor \"PVE\" is opened by PveFeature and LostFeature" },
        { "kept", "" },
    };

    /// <summary>The shipped modules with one breach planted, the lost feature among them unless the breach is a missing door.</summary>
    static FeatureModule[] Planted(string breach)
    {
        var shipped = InstalledModules.All;
        var pve = shipped.OfType<PveFeature>().Single();
        return breach switch
        {
            "no campaign" => [.. shipped.Where(m => m is not PveFeature), new PveWithoutCampaign(pve.Stacks)],
            "no screen" => [.. shipped.Where(m => m is not TasksFeature)],
            _ => [.. shipped, breach switch
            {
                "no category" => new LostFeature(declares: false),
                "taken cell" => new LostFeature(cell: 0),
                "no cell" => new LostFeature(cell: -1),
                "second campaign" => new LostFeature { SecondCampaign = pve.Campaign },
                "second screen" => new LostFeature { OwnScreens = [ScreenDoor.Of(ScreenDoors.Tasks, () => new PveIntents())] },
                "unasked screen" => new LostFeature { OwnScreens = [ScreenDoor.Of("Lost", () => new PveIntents())] },
                "second stack" => new LostFeature { OwnStacks = [new StackDoor(IntentStackPolicyType.PVE, _ => new PveIntents())] },
                _ => new LostFeature(),
            }],
        };
    }

    /// <summary>The campaign's module as it would be with its door forgotten.</summary>
    sealed class PveWithoutCampaign(IEnumerable<StackDoor> stacks) : FeatureModule
    {
        public override IEnumerable<StackDoor> Stacks => stacks;
    }

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_module_that_breaks_its_contract_is_named(string breach, string fault)
    {
        var modules = Planted(breach);
        var owners = new List<KeyValuePair<string, FeatureModule>>();
        foreach (var lost in modules.OfType<LostFeature>())
        {
            lost.RegisterTemplates(_host.Templates);
            owners.Add(KeyValuePair.Create("UILostFolder/UILost", (FeatureModule)lost));
        }
        // The shipped file read with the modules' categories, the lost one's among them, as the client reads it.
        var targets = Shipped();
        Func<string, bool> describes = d => targets.Describes(d) || modules.SelectMany(m => m.ResourceCategories).Any(c => c.ResourceDirectory == d);

        var faults = InstalledModules.Faults(modules, owners, describes);

        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.True(faults.Count == 1 && faults[0].StartsWith(fault, StringComparison.Ordinal), string.Join('\n', faults));
    }

    // Checked ahead: the modules' cards and doors were checked on a worker while the window opened, as a plain start does.
    [Theory]
    [InlineData("no category", "LostFeature registers templates in \"UILostFolder\"", false)]
    [InlineData("no campaign", "no feature module opens the door ICampaignDoor", false)]
    [InlineData("no campaign", "no feature module opens the door ICampaignDoor", true)]
    public void The_start_stops_at_its_first_scene_naming_the_breach(string breach, string fault, bool checkedAhead)
    {
        using var client = new BootedClient(boot: false);
        InstalledModules.Use(Planted(breach));
        InstalledModules.RegisterTemplates(client.Host.Templates);
        if (checkedAhead)
        {
            var ahead = new Thread(InstalledModules.CheckAhead);
            ahead.Start();
            ahead.Join();
        }

        var stopped = Assert.Throws<InvalidOperationException>(client.Boot);

        // The start scene's load is where it stops: no frame ran, no screen waited, and the log names the breach.
        Assert.Contains(fault, stopped.Message, StringComparison.Ordinal);
        Assert.Single(client.LinesWith(fault), l => l.Contains("[ERROR]", StringComparison.Ordinal) && l.Contains("[Modules]", StringComparison.Ordinal));
        Assert.Equal([MirelConst.SCENENAME_START], client.Loads);
        Assert.Null(client.Globals.SceneManager);
    }
}
