using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.UI.Kit;

namespace Game.Tests.Core.Modules;

/// <summary>
/// The start checks every feature module once and names the module that breaks its contract: a template in a folder
/// no resource category describes, or a play-mode card in a cell another card holds.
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
        foreach (var module in FeatureModules.All)
        {
            var first = _host.Templates.Paths.Count;
            module.RegisterTemplates(_host.Templates);
            owners.AddRange(_host.Templates.Paths.Skip(first).Select(p => KeyValuePair.Create(p, module)));
        }
        Assert.NotEmpty(owners);
        var faults = FeatureModules.Faults(FeatureModules.All, owners, Shipped().Describes);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A feature whose screen sits in a folder of its own and, unless told, declares no category for it.</summary>
    sealed class LostFeature(bool declares, int cell) : FeatureModule
    {
        public override void RegisterTemplates(Templates templates) => UiKit.Template(templates, "UILostFolder", "UILost", () => new SceneObject("UILost"));

        public override IEnumerable<ResourceCategory> ResourceCategories => declares ? [new ResourceCategory("lost", "UILostFolder")] : [];

        public override IEnumerable<HubCard> HubCards => [new HubCard("btnLost", "失落", "lost_card", cell, _ => { })];
    }

    [Theory]
    [InlineData(false, 99, "LostFeature registers templates in \"UILostFolder\", which no resource category describes")]
    [InlineData(true, 0, "the play-mode hub's cell 0 holds ")]
    [InlineData(true, 99, null)]
    public void A_module_that_breaks_its_contract_is_named(bool declares, int cell, string? fault)
    {
        var lost = new LostFeature(declares, cell);
        FeatureModule[] modules = [.. FeatureModules.All, lost];
        lost.RegisterTemplates(_host.Templates);
        // The shipped file read with the modules' categories, the lost one's among them, as the client reads it.
        var targets = Shipped();
        Func<string, bool> describes = d => targets.Describes(d) || lost.ResourceCategories.Any(c => c.ResourceDirectory == d);

        var faults = FeatureModules.Faults(modules, _host.Templates.Paths.Select(p => KeyValuePair.Create(p, (FeatureModule)lost)), describes);

        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal) && f.Contains("LostFeature", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_screen_the_house_opens_by_name_has_exactly_one_door_and_each_door_a_name_the_house_asks_for()
    {
        var names = typeof(Orlin.ProjectMirel.UI.Intents.ScreenDoors).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        var doors = FeatureModules.All.SelectMany(m => m.Doors.OfType<Orlin.ProjectMirel.UI.Intents.ScreenDoor>().Select(d => (Module: m.GetType().Name, d.Name))).ToList();
        Assert.NotEmpty(names);
        var wrong = names.Select(n => (Name: n, Doors: doors.Where(d => d.Name == n).Select(d => d.Module).ToList())).Where(n => n.Doors.Count != 1)
            .Select(n => $"\"{n.Name}\" is opened by {n.Doors.Count} modules ({string.Join(", ", n.Doors)})")
            .Concat(doors.Where(d => !names.Contains(d.Name)).Select(d => $"{d.Module} opens \"{d.Name}\", a name the house never asks for"));
        Assert.Empty(wrong);
    }
}
