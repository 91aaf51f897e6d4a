/*
 * Follows consuming and forging from the details board to the server's answer and back into the
 * player's gold and bag. Things must exist on both sides first: the server decides from the stored
 * player, while the popup reads the client's luggage. Give therefore writes both, and has to run
 * before the board is opened. Results arrive through the completion callback, which the tests
 * await by letting the session run.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using Orlin.ProjectMirel.Features.Codex;

namespace Game.Tests.UI.Widgets;

/// <summary>Using a consumable and forging a gear from the item details board, answered by the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ItemUseAndForgeTests : BoardTestsBase
{
    const int GoldBag = 40000102, BlueHelmetFormula = 32000301, BlueHelmet = 20000301, BlueGearStone = 40000016;

    /// <summary>Puts a stack into the stored player's bag and the client's, as a reward would.</summary>
    ItemHolding Give(int id, int count, bool formula = false)
    {
        // Derives a slot from the last two digits of the id: 40000102 gives 902 and 32000301 gives
        // 901. Two ids with the same last digits would share a slot, so check this when adding
        // one.
        var index = 900 + id % 100;
        _session.Server.Players.Update(_session.Server.Connections.Last().Account!, player =>
        {
            var bag = player.BagInfo ??= new PlayerBagInfoProto();
            var stacks = formula ? (bag.EquipmentDesgin ??= new EquipmentChipContainerProto()).Items : (bag.Consume ??= new ConsumeContainerProto()).Items;
            // A second gift of the same id tops up the stored stack instead of adding another one.
            if (stacks.FirstOrDefault(s => s.Id == id) is { } held) held.Number += count;
            else stacks.Add(new ItemInfoProto { Id = id, Index = index, Number = count });
        });
        Me.Ins.Luggage.ApplyChange(new ItemChangeProto { Type = ChangeType.Item, Id = id, Index = index, Count = count });
        // Formulas are looked up first, then consumables. Tests that give gear stones ignore the
        // returned holding and only need the stock.
        var thing = (AbstractItem?)GearFormula.Get(id) ?? Consumable.Get(id);
        return new ItemHolding(thing, index, count);
    }

    UIItemFromPopup Open(ItemHolding holding, Action<bool, object?> onComplete)
    {
        Boards.ShowInfoScourcePopup(holding, onComplete, null, null, true);
        return Hosted<UIItemFromPopup>();
    }

    [Fact]
    public void Using_a_single_gold_bag_gives_its_gold_on_the_reward_board()
    {
        var gold = Me.Ins.PlayerInfo.Gold;
        // Stays null until the callback runs, which tells "not answered yet" apart from a refusal.
        bool? used = null;
        var popup = Open(Give(GoldBag, 1), (ok, _) => used = ok);
        Assert.Equal("使用", popup.lbActionText!.Text);
        Assert.True(popup.ActionEnabled);

        Press(popup.eventAction);
        Assert.True(_session.Until(() => used is not null && Boards.Board?.GetComponentInChildren<PopupItem>() is not null), _session.RecentTraffic);
        Assert.True(used);
        // The gold is awaited separately, as the callback and the reward board need not coincide
        // with the new total.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold == gold + 10000), _session.RecentTraffic);
        Assert.Equal(0, Me.Ins.Luggage.GetHoldingCount(Consumable.Get(GoldBag)!));
    }

    [Fact]
    public void A_stack_is_used_through_the_count_picker_up_to_the_configured_limit()
    {
        var popup = Open(Give(GoldBag, 7), (_, _) => { });
        Press(popup.eventAction);
        var picker = Hosted<UIMultiItemUse>();
        Press(picker.btnMax);
        // Max is capped by both the configured limit and the stack: a limit of 5 would give 5, a
        // limit of 10 would give 7.
        Assert.Equal(Math.Min(ModelConfig.Global.ContinuousUseKey, 7), picker.Count);
    }

    [Fact]
    public void Missing_fragments_are_made_up_with_gear_stones_after_the_player_agrees()
    {
        var formula = GearFormula.Get(BlueHelmetFormula)!;
        Give(BlueGearStone, 1);
        // Two fragments are missing and one stone is held, so one is still uncovered and the
        // action stays disabled. The second stone given below closes the gap.
        var short2 = Give(BlueHelmetFormula, formula.Requirement - 2, formula: true);
        var popup = Open(short2, (_, _) => { });
        Assert.Equal("合成", popup.lbActionText!.Text);
        Assert.False(popup.ActionEnabled);
        // The first board must be down before the next is opened, as the popup is opened afresh to
        // count the stones again.
        Assert.True(BoardDownAfter(popup.eventClose));

        Give(BlueGearStone, 1);
        bool? forged = null;
        popup = Open(short2, (ok, _) => forged = ok);
        Assert.True(popup.ActionEnabled);
        Press(popup.eventAction);
        var offer = _session.ShownBoard(out var offered);
        // The offer must name the stone and ask for exactly the 2 that replace the missing
        // fragments.
        Assert.Equal(Utility.F(UIItemFromPopup.StonesOfferText, "/gearstone2", 2), offered);
        Press(offer.btnOK);
        Assert.True(_session.Until(() => forged is not null), _session.RecentTraffic);
        Assert.True(forged);
        Assert.Contains(Me.Ins.Luggage.Gears, g => g.ThingItem?.ID == BlueHelmet);
        // Fragments and stones must both be used up, which shows that the forge took the stones as
        // well.
        Assert.Equal(0, Me.Ins.Luggage.GetHoldingCount(formula));
        Assert.Equal(0, Me.Ins.Luggage.GetHoldingCount(GearStone.Get(BlueGearStone)!));
    }

    /// <summary>
    /// Presses the given close widget and reports whether the board went down, leaving the
    /// assertion to the caller.
    /// </summary>
    bool BoardDownAfter(global::Widgets.EventListener? close)
    {
        Press(close);
        return BoardDown();
    }
}
