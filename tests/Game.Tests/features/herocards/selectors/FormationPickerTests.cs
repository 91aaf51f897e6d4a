/*
 * Checks the two pickers of the formation editor through their intents, without opening a screen.
 * Each test logs in a fresh session for the guest, builds an intent for the hero or gear being
 * replaced, and reads either its filtered list or the settings it writes onto a bare selector
 * panel. The client model behind Me.Ins is static, so the constructor clears the bond state after
 * login, and tests that need bond heroes set it themselves.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The formation editor's two pickers on the guest's starter heroes (140101, 140201, 140301, 140401 in the formation,
/// 141001 and the material card 150101 beside it) plus 140102, of 140101's group.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FormationPickerTests : IDisposable
{
    readonly GameSession _session = new();

    public FormationPickerTests()
    {
        var guest = _session.Server.Players.Find("guest")!;
        var tables = StandIn.Battles.SampleTables.Shipped(out _)!;
        // The hero joins the server's record before EnterGame, so the client list read by Of
        // already holds it after login.
        _session.Server.Players.Update(guest, p => p.HerosBagInfo!.HerosInfo.Add(StandIn.Battles.HeroRecords.Hero(tables, 140102, 1, 7)!));
        _session.EnterGame();
        Me.Ins.FetterOnBack = false;
        Me.Ins.FerrerArrayHeroInfo = null;
    }

    public void Dispose() => _session.Dispose();

    static Hero Of(int configId) => Me.Ins.HeroList.Heroes.First(h => h.Config!.ID == configId);

    /// <summary>
    /// SetPanelSettings only needs a selector component to write to, so a bare scene object is
    /// enough to read the resulting flags.
    /// </summary>
    static UICommonMultiSelector Settings(MultiSelectorIntents picker)
    {
        var panel = new Engine.SceneObject("Selector").AddComponent<UICommonMultiSelector>();
        picker.SetPanelSettings(panel);
        return panel;
    }

    [Fact]
    public void The_hero_picker_lists_the_formation_then_the_other_battle_heroes_and_confirms_on_one_pick()
    {
        var picker = new CardArrayEditorSelectorIntents(Of(140201));

        var listed = picker.GetFilterList().Cast<Hero>().Select(h => h.Config!.ID);

        // By rarity, then level, then profession, higher first; the replaced hero and the material card are left out.
        Assert.Equal([140401, 140301, 140101, 140102, 141001], listed);
        var panel = Settings(picker);
        Assert.Equal((1, true, true), (panel.MaxSelectionCount, panel.AutoConfirmMode, panel.bIncludeUnload));
    }

    [Fact]
    public void A_hero_of_a_fielded_group_is_a_duplicate_unless_it_replaces_that_group_and_bond_positions_count_too()
    {
        var adding = new CardArrayEditorSelectorIntents(null);
        Assert.True(adding.isDuplicate(Of(140102)));
        Assert.False(adding.isDuplicate(Of(141001)));
        // 140102 shares its group with the fielded 140101. Replacing 140101 takes that group out
        // of the formation, so the same hero stops being a duplicate.
        Assert.False(new CardArrayEditorSelectorIntents(Of(140101)).isDuplicate(Of(140102)));
        Assert.True(adding.isInArray(Of(140301)));
        Assert.False(adding.isInArray(Of(141001)));

        // The leading null is an empty bond position, which the check has to pass over to reach
        // 141001.
        Me.Ins.FerrerArrayHeroInfo = [null, Of(141001)];
        Assert.True(CardArrayEditorSelectorIntents.CheckHaveCard(Of(141001)));
        // A new object with local id 99 can match the bond hero only by its configuration, not by
        // identity or local id.
        var sameGroupAsBond = new Hero(HeroConfig.Get(141001), Me.Ins, 99);
        Assert.True(new CardArrayEditorSelectorIntents(Of(140101)).isDuplicate(sameGroupAsBond));
    }

    [Fact]
    public void The_unload_entry_comes_only_when_replacing_one_of_several_heroes_or_a_bond_position()
    {
        Assert.False(Settings(new CardArrayEditorSelectorIntents(null)).bIncludeUnload);
        var formation = Me.Ins.ActiveArray!;
        // ToList fixes the heroes to remove first, because emptying cells changes MyCards during
        // the loop.
        foreach (var hero in formation.MyCards.Skip(1).ToList())
        {
            formation.FindHeroByLocalID(hero, out var row, out var column);
            formation[row, column] = null;
        }
        var only = formation.MyCards.Single();
        Assert.False(Settings(new CardArrayEditorSelectorIntents(only)).bIncludeUnload);
        // The hero and formation stay the same; the flag alone brings the unload entry.
        Me.Ins.FetterOnBack = true;
        Assert.True(Settings(new CardArrayEditorSelectorIntents(only)).bIncludeUnload);
    }

    [Fact]
    public void The_gear_picker_lists_worn_gears_of_the_slot_before_free_ones_and_never_the_gear_in_the_slot()
    {
        GearHolding Gear(int id, int localId, Hero? user)
        {
            var gear = new GearHolding(Orlin.ProjectMirel.UI.DataModel.Gear.Get(id), localId, 1) { User = user };
            Me.Ins.Luggage.Gears.Add(gear);
            return gear;
        }
        var inSlot = Gear(20000101, 901, Of(140101));
        var wornElsewhere = Gear(20000201, 902, Of(140201));
        var free = Gear(20000301, 903, null);
        // This gear is free like 903 yet missing from the expected list, so being free is not
        // enough without fitting the slot.
        Gear(20000102, 904, null);

        var picker = new ArrayEditorGearSelectorIntents(EGearSlot.Head, inSlot);

        // The starter's own gears are left out of the comparison.
        Assert.Equal([wornElsewhere, free], picker.GetFilterList().Where(g => g!.LocalID is >= 901 and <= 904));
        Assert.True(Settings(picker).bIncludeUnload);
        Assert.False(Settings(new ArrayEditorGearSelectorIntents(EGearSlot.Head, null)).bIncludeUnload);
    }
}
