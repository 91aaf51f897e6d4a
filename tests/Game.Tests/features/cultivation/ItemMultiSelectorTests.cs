using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;

namespace Game.Tests.Features.Cultivation;

using Assert = Xunit.Assert;
using EFilterType = Orlin.ProjectMirel.Features.Cultivation.Selector.UIItemMultiSelector.EFilterType;
using ESelectType = Orlin.ProjectMirel.Features.Cultivation.Selector.UIItemMultiSelector.ESelectType;
using Orlin.ProjectMirel.Features.Cultivation.Selector;

/// <summary>The general picker's purposes on the guest's starter heroes and gear against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ItemMultiSelectorTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose()
    {
        // The intent stack is static and outlives the session, so it is emptied here or the next
        // test would start on top of this one's screens.
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    /// <summary>
    /// The last fifteen error lines, without those that mention fonts, used as the failure message
    /// of the waits.
    /// </summary>
    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    void Enter(params int[] extraHeroes)
    {
        var guest = _session.Server.Players.Find("guest")!;
        var tables = StandIn.Battles.SampleTables.Shipped(out _)!;
        _session.Server.Players.Update(guest, p =>
        {
            // The new index is one above the highest so far, worked out again for each hero
            // because the one just added raised it: with a highest index of 7, two extra heroes
            // get 8 and 9.
            foreach (var id in extraHeroes) p.HerosBagInfo!.HerosInfo.Add(StandIn.Battles.HeroRecords.Hero(tables, id, 1, p.HerosBagInfo.HerosInfo.Max(h => h.PropertyBaseInfo!.Index) + 1)!);
        });
        BagScreens.Enter(_session);
    }

    UIItemMultiSelector Open(ItemMultiSelectIntent intent)
    {
        Assert.True(intent.Perform(null, true, true, true, true));
        var picker = SceneObject.FindFirst<UIItemMultiSelector>()!;
        // Waits for the panel and the blocker together, as the picker may be on screen while input
        // is still blocked.
        Assert.True(_session.Until(() => picker.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        return picker;
    }

    [Fact]
    public void Adding_to_the_formation_offers_no_hero_of_a_group_already_in_it()
    {
        // 140102 shares group 1 with the formation's leader 140101; 141001 is of a group of its own.
        Enter(140102);
        var picker = Open(new ItemMultiSelectIntent(ESelectType.Hero, null, null, 1, null, null, EFilterType.ArrayEditor_AddNew));
        var offered = picker.Heroes.Values.Select(h => h.Config!.ID).ToList();
        // A hero that must be offered is checked first, so the absences below cannot pass on an
        // empty list.
        Assert.Contains(141001, offered);
        Assert.DoesNotContain(140102, offered);
        Assert.DoesNotContain(140101, offered);
        Assert.DoesNotContain(150101, offered);
        // With a limit of one there is no countdown and no ensure button, unlike the limit of
        // three further down.
        Assert.Equal("", picker.lblRemain!.Text);
        Assert.False(picker.btnEnsure!.Object.ActiveSelf);
    }

    [Fact]
    public void Picking_for_the_head_slot_leads_with_the_unload_row_and_unloading_takes_the_helmet_off()
    {
        Enter();
        var worn = (GearHolding)Me.Ins.Luggage.Gears.Single(g => g.LocalID == 3001);
        // The wearer is kept now, because the gear's User is null once it has been unloaded.
        var wearer = worn.User!;
        var cancelled = false;
        var picker = Open(new ItemMultiSelectIntent(ESelectType.Gear, null, null, 1, wearer, worn, EFilterType.ArmGear_Head) { OnCancel = () => cancelled = true });
        Assert.All(picker.Holdings.Values, h => Assert.Equal(EGearSlot.Head, ((GearHolding)h).Gear!.Slot));
        Assert.True(_session.Until(() => picker.Lists[1]!.State == UIState.Onscreen), Errors);
        var first = picker.Lists[1]!.DataList!.ItemWidgets.First().GetComponent<UIGearItemGroup>()!;
        Assert.True(first.itemGroup[0]!.UnloadButton!.Object.ActiveSelf);

        var unload = first.itemGroup[0]!.UnloadButton!;
        UI.PlayerPointer.Press(unload!);
        // Unloading ends through OnCancel, not through a reported cart, so both the cleared wearer
        // and the callback are awaited.
        Assert.True(_session.Until(() => worn.User is null && cancelled), _session.RecentTraffic);
        Assert.DoesNotContain(wearer.Gears, g => g?.LocalID == 3001);
        // The server's record is checked as well; there the gear is known by Index, which equals
        // the client's LocalID.
        Assert.DoesNotContain(_session.Server.Players.Find("guest")!.Player!.HerosBagInfo!.HerosInfo.SelectMany(h => h.Equips), e => e.Index == 3001);
    }

    [Fact]
    public void With_a_limit_of_three_the_label_counts_down_and_ensure_reports_the_ticks_in_order()
    {
        Enter();
        List<ItemHolding>? reported = null;
        var picker = Open(new ItemMultiSelectIntent(ESelectType.Gear, null, null, 3, null, null, EFilterType.Lianhua_NoneArmed) { OnItemCart = c => reported = c });
        Assert.DoesNotContain(picker.Holdings.Values, h => h.LocalID == 3001);
        Assert.Equal("3", picker.lblRemain!.Text);
        Assert.True(_session.Until(() => picker.Lists[1]!.State == UIState.Onscreen), Errors);
        // A group can have cells without a holding; they are dropped so that the indexes below
        // count real gears.
        var cells = picker.Lists[1]!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<UIGearItemGroup>()!.itemGroup).Where(c => c!.Holding is not null).ToList();
        // The second cell is ticked before the first, so the reported order can be told apart from
        // the list's order. Two ticks out of three leave "1" on the label.
        cells[1]!.OnTick();
        cells[0]!.OnTick();
        Assert.Equal("1", picker.lblRemain.Text);
        Assert.True(picker.btnEnsure!.Object.ActiveSelf);
        UI.PlayerPointer.Press(picker.btnEnsure!);
        Assert.Equal([cells[1]!.Holding!, cells[0]!.Holding!], reported);
    }
}
