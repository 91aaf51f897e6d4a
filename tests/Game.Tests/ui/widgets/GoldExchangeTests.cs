/*
 * Drives the gold exchange popup through a logged-in session and checks prices, player totals,
 * toasts and board state against what the server answers. Each test opens the popup, presses its
 * buttons, then lets the session run until a condition holds, with the recent traffic as the
 * failure message. The popup is reached through the static PopupManager and the player through the
 * static Me, so tests read and change shared client state. Where the outcome must be known
 * beforehand, the server's next answer is scripted before the press.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Game.Tests.UI.Widgets;

/// <summary>The gold exchange popup against the stand-in: a VIP 0 player (five exchanges a day) with 500 crystals.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GoldExchangeTests() : BoardTestsBase(ServerNoon.Options)
{
    /// <summary>
    /// The popup appears only after the session has run for a while, so this waits for Onscreen
    /// before handing it out; pressing a button earlier would act on a popup still opening.
    /// </summary>
    UIPopupExchangeGold Open(Action? onClose = null)
    {
        PopupManager.PopupExchangeGold(onClose);
        Assert.True(_session.Until(() => PopupManager.uiPopupExchangeGold is { State: UIState.Onscreen }), _session.RecentTraffic);
        return PopupManager.uiPopupExchangeGold!;
    }

    /// <summary>
    /// Reads the price row of the n-th exchange of the day, counted from 1, and fails the test when
    /// the table has no such row.
    /// </summary>
    static (int Crystal, int Gold) Exchange(int n)
    {
        Assert.True(Orlin.ProjectMirel.Config.PriceTemplateManager.Instance!.GetGoldExchangeByTime(n, out var crystal, out var gold));
        return (crystal, gold);
    }

    [Fact]
    public void Two_quick_confirms_send_one_exchange_whose_gold_reaches_the_player_and_the_popup_shows_the_next_price()
    {
        var (crystal, gold) = Exchange(1);
        var popup = Open();
        Assert.Equal(("今日可兑换次数:5/5", crystal.ToString(), gold.ToString()), (popup.lbTodayCanUse!.Text, popup.lbCrystal!.Text, popup.lbGold!.Text));
        // These are copied numbers, so they keep the old totals while PlayerInfo changes below.
        var before = (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal);

        ScreenMessage.Clean();
        Press(popup.btnConfirm);
        // This press falls inside the click guard, so it must add neither a second purchase nor a
        // second charge; the count of 1 and the single log line below prove it.
        Press(popup.btnConfirm);
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold != before.Gold), _session.RecentTraffic);
        // The stand-in draws the sample's multipliers (1, 2 or 5); the toast tells the gold that arrived.
        var rate = (Me.Ins.PlayerInfo.Gold - before.Gold) / gold;
        Assert.Contains(rate, new[] { 1, 2, 5 });
        // The rate comes from an integer division, so this multiplies back to catch a remainder:
        // with a price row of 1000 gold, a gain of 2500 gives rate 2, and 2000 would not match.
        Assert.Equal(before.Gold + gold * rate, Me.Ins.PlayerInfo.Gold);
        Assert.True(_session.Until(() => ScreenMessage.Text == Utility.F("恭喜获得金币{0}", gold * rate)), _session.RecentTraffic);
        Assert.Equal(before.Crystal - crystal, Me.Ins.PlayerInfo.Crystal);
        Assert.Equal(1, Me.Ins.PlayerInfo.BuyGoldTimes);
        Assert.Equal(("今日可兑换次数:4/5", Exchange(2).Crystal.ToString()), (popup.lbTodayCanUse.Text, popup.lbCrystal.Text));
        Assert.Equal(1, _session.App.Log.Lines.Count(l => l.Contains("purchase Gold: Success")));

        // The guard lifts a second later: the next press is an exchange again.
        _session.Advance(UIPopupExchangeGold.ClickGuardSeconds + 0.1);
        Press(popup.btnConfirm);
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.BuyGoldTimes == 2), _session.RecentTraffic);
    }

    [Fact]
    public void A_multiplied_exchange_tells_its_gold_only_after_the_multiplier_has_shown()
    {
        var gold = Exchange(1).Gold;
        var popup = Open();
        // A multiplier of 3 is never drawn at random, so seeing "3" on the label shows that the
        // scripted answer was the one used.
        _session.Server.BuyFunctions.ScriptNext(Code.Success, 3);
        ScreenMessage.Clean();
        Press(popup.btnConfirm);
        Assert.True(_session.Until(() => popup.lbMaxEff!.Text == "3"), _session.RecentTraffic);
        // The label already shows the multiplier here, and an early toast would be caught by this
        // check before the wait that follows.
        Assert.Null(ScreenMessage.Text);
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        Assert.Equal(Utility.F("恭喜获得金币{0}", gold * 3), ScreenMessage.Text);
    }

    [Theory]
    [InlineData(Code.MoneyLess, "钻石不足")]
    [InlineData(Code.TimesMax, "兑换金币次数已达上限。")]
    [InlineData(Code.Error, "兑换金币失败。")]
    public void A_refused_exchange_is_told_and_closes_the_board(Code code, string toast)
    {
        var popup = Open();
        _session.Server.BuyFunctions.ScriptNext(code);
        ScreenMessage.Clean();
        Press(popup.btnConfirm);
        Assert.True(BoardDown(), _session.RecentTraffic);
        Assert.Equal(toast, ScreenMessage.Text);
        Assert.Equal(0, Me.Ins.PlayerInfo.BuyGoldTimes);
    }

    [Fact]
    public void At_the_days_limit_the_vip_offer_replaces_the_exchange()
    {
        var closed = 0;
        // Only the client's count is raised, which is enough because the limit is decided before
        // any exchange is sent.
        Me.Ins.PlayerInfo.BuyGoldTimes = 5;
        PopupManager.PopupExchangeGold(() => closed++);
        // No frame is run in between, so the callback must fire within the call itself.
        Assert.Equal(1, closed);
        Assert.Null(PopupManager.uiPopupExchangeGold);
        var offer = Assert.Single(Boards.Queue);
        Assert.Equal("charge今日可兑换次数:0/5", offer.Tag);

        // Reached from inside the popup (the count went up elsewhere): the popup takes its board down first.
        _session.Until(() => Boards.Board is { State: UIState.Onscreen });
        Boards.CloseFloatingBoard(null);
        // The count goes back to 0 so that the popup opens at all, and is raised to 5 only once it
        // is on screen.
        Me.Ins.PlayerInfo.BuyGoldTimes = 0;
        var popup = Open(() => closed++);
        Me.Ins.PlayerInfo.BuyGoldTimes = 5;
        Press(popup.btnConfirm);
        // The recharge offer on screen: its title, and the recharge caption on its OK.
        var recharge = _session.ShownBoard(out _);
        Assert.Null(PopupManager.uiPopupExchangeGold);
        Assert.Equal(2, closed);
        Assert.Equal(("今日可兑换次数:0/5", true), (recharge.Tag, recharge.txtCharge!.Object.ActiveSelf));
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void Cancel_takes_the_popup_and_its_board_down_then_calls_back()
    {
        var closed = 0;
        var popup = Open(() => closed++);
        Press(popup.btnCancel);
        // Both the callback and the board are waited for; a board counts as down when it is gone
        // or its state is no higher than Prepared.
        Assert.True(_session.Until(() => closed == 1 && Boards.Board is not { State: > UIState.Prepared }), _session.RecentTraffic);
        Assert.Null(PopupManager.uiPopupExchangeGold);
    }
}
