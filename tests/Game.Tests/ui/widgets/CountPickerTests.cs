/*
 * Opens the buy and use pickers through PopupManager, works their buttons and checks the count,
 * the price and what the callback receives. A picker travels through the message-board queue, so a
 * test waits for it with Shown before touching it. PopupManager holds the open picker in a static
 * property that is null again once the picker is done. Crystals are set on the player model, which
 * the buy picker reads both when it is opened and when a button changes the count.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The count pickers on the message-board queue: a player with 120 crystals buying at 50 each.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CountPickerTests : BoardTestsBase
{
    public CountPickerTests()
    {
        // At 50 each, 120 crystals cover two pieces (100); a third would need 150.
        Me.Ins.PlayerInfo.Crystal = 120;
    }

    /// <summary>
    /// Takes a function, not a picker, because the property is still null when the wait starts and
    /// has to be read again on each try.
    /// </summary>
    T Shown<T>(Func<T?> picker) where T : UIMultiItemCounter
    {
        Assert.True(_session.Until(() => picker() is { State: UIState.Onscreen }), _session.RecentTraffic);
        return picker()!;
    }

    [Fact]
    public void The_buy_count_stays_within_its_bounds_and_what_the_player_can_pay()
    {
        var item = HeroFragment.Fragments.First();
        var bought = new List<(AbstractItem?, int)>();
        // The count may run from 1 to 10 and starts at 1, at 50 crystals a piece.
        PopupManager.PopupMultiItemBuy(item, (i, n) => bought.Add((i, n)), 1, 10, 1, 50, CurrencyType.Crystal);
        var picker = Shown(() => PopupManager.uiMultiItemBuy);
        Assert.Equal(("1", "50"), (picker.lbCount!.Text, picker.lbPrice!.Text));

        // The count is already at its lower bound, so a step down changes nothing.
        Press(picker.btnPreview);
        Assert.Equal(1, picker.Count);
        // The purse is the tighter bound: 120 / 50 gives 2, not the allowed 10, and the next
        // button stops there as well.
        Press(picker.btnMax);
        Assert.Equal((2, "100"), (picker.Count, picker.lbPrice.Text));
        Press(picker.btnNext);
        Assert.Equal(2, picker.Count);

        // A count the crystals do not cover keeps the picker open and buys nothing.
        picker.E_OnConfirm!(3);
        // Gives a close or a purchase the frames it would need to show up before both are ruled
        // out.
        _session.App.Host.StepFrames(5);
        Assert.Equal(UIState.Onscreen, picker.State);
        Assert.Empty(bought);
        Press(picker.btnConfirm);
        Assert.True(_session.Until(() => bought.Count == 1), _session.RecentTraffic);
        Assert.Equal((item, 2), bought[0]);
        Assert.Null(PopupManager.uiMultiItemBuy);
    }

    [Fact]
    public void A_unit_the_player_cannot_afford_opens_no_picker_and_a_later_shortfall_counts_zero()
    {
        // One piece at 121 costs more than the 120 held, so the request ends before it reaches the
        // queue.
        PopupManager.PopupMultiItemBuy(null, null, 1, 5, 1, 121, CurrencyType.Crystal);
        Assert.Empty(Boards.Queue);

        PopupManager.PopupMultiItemBuy(null, null, 1, 5, 1, 100, CurrencyType.Crystal);
        var picker = Shown(() => PopupManager.uiMultiItemBuy);
        // The crystals fall below the price of one piece while the picker is open: 99 / 100 gives
        // 0, which wins over the lower bound of 1.
        Me.Ins.PlayerInfo.Crystal = 99;
        Press(picker.btnMin);
        Assert.Equal((0, "0"), (picker.Count, picker.lbPrice!.Text));
    }

    [Fact]
    public void The_use_count_reports_the_holding_and_cancel_reports_nothing()
    {
        var holding = new ItemHolding(HeroFragment.Fragments.First(), -1, 7);
        var used = new List<(ItemHolding?, int)>();
        PopupManager.PopupMultiItemUse(holding, (h, n) => used.Add((h, n)), 1, 5, 1);
        var picker = Shown(() => PopupManager.uiMultiItemUse);
        // The maximum is the 5 passed in the call, although the holding has 7.
        Press(picker.btnMax);
        Press(picker.btnConfirm);
        Assert.True(_session.Until(() => used.Count == 1), _session.RecentTraffic);
        Assert.Equal((holding, 5), used[0]);

        PopupManager.PopupMultiItemUse(holding, (h, n) => used.Add((h, n)), 1, 5, 1);
        Press(Shown(() => PopupManager.uiMultiItemUse).btnCancel);
        // Waits until both picker and board are gone, so that a late report would already be in
        // the list; the one entry left is from the first use.
        Assert.True(_session.Until(() => PopupManager.uiMultiItemUse is null && Boards.Board is not { State: > UIState.Prepared }), _session.RecentTraffic);
        Assert.Single(used);
    }
}
