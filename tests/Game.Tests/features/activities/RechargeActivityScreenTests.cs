/*
 * Covers the activity panels that reward recharging and spending: the cumulative tier bar, the day
 * and week lists, and the grand total of crystals spent. Amounts come from a signed payment
 * granted on the server, a server record changed before the panel opens, or values set straight on
 * the panel. Claims are made by pressing the panel's buttons and are followed through the reply to
 * the claimed mask, the row's look and the player's gold. In the masks, bit i belongs to the tier
 * with index i, counted from zero.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Charge;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

using Assert = Xunit.Assert;
using Status = Orlin.ProjectMirel.Features.Activities.Recharge.UIOpActivityRchargeReward.ButtonStatus;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Recharge;
using Orlin.ProjectMirel.Features.Activities.Templates;
using Orlin.ProjectMirel.Features.Home.Profile;

/// <summary>The cumulative, day and week recharge panels of the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RechargeActivityScreenTests : IDisposable
{
    const string Key = "test payment key";
    const int TotalPick = MsgId_C2SRechargeRewardPickReq;
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p), standIn: Net.ServerNoon.Options);

    public void Dispose() => _panels.Dispose();

    /// <summary>A payment of the product granted as the operator's notice would, read by the client.</summary>
    void Pay(int product, string payment)
    {
        var ledger = _panels.Session.Server.Charges;
        // The ledger's key must match the one used to sign below, or the grant would not be
        // accepted.
        ledger.NoticeKey = Key;
        var player = (ulong)Me.Ins.ID;
        var before = Me.Ins.PlayerInfo.Crystal;
        // Grant answers null when the payment went through, so a non-null result fails the test
        // here. The wait that follows makes sure the client has the crystals before the caller
        // goes on, which matters to tests that open a panel right after.
        Assert.Null(ledger.Grant(payment, player, product, ChargeLedger.Sign(Key, payment, player, product)));
        Assert.True(_panels.Until(() => Me.Ins.PlayerInfo.Crystal > before));
    }

    static ExpenseInfoProto.ConfigProto.Slot Tier(int count, int rewards)
    {
        var slot = new ExpenseInfoProto.ConfigProto.Slot { Count = count };
        // Rewards get counts of 100, 200, 300 and so on; the tier bar test only depends on how
        // many there are.
        for (var k = 0; k < rewards; k++) slot.Rewards.Add(new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = 4, Count = 100 * (k + 1) });
        return slot;
    }

    /// <summary>
    /// The bar picks the lowest reached tier not yet claimed: 300 with mask 1 gives index 1,
    /// enabled. With both reached tiers claimed it stays on index 1 at exactly 300 but moves on to
    /// the unreached index 2 at 400, disabled in both cases. At 980 with mask 7 nothing is left, so
    /// the status is GetAll. The light is off only in the row with a total of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, Status.Disabled, false)]
    [InlineData(300, 0, 0, Status.Enabled, true)]
    [InlineData(300, 1, 1, Status.Enabled, true)]
    [InlineData(300, 3, 1, Status.Disabled, true)]
    [InlineData(400, 3, 2, Status.Disabled, true)]
    [InlineData(980, 7, 2, Status.GetAll, true)]
    public void The_tier_bar_selects_by_the_amount_and_the_claimed_mask(int total, int mask, int selected, Status status, bool lit)
    {
        var panel = ActivityTab.Open<UIOpActivityRchargeReward>(_panels, OpActivityTemplates.RechargeTotalId, p => p.list.Count > 0);
        (panel.list, panel.totalCount, panel.indexMark) = ([Tier(60, 2), Tier(300, 6), Tier(980, 3)], total, mask);
        panel.Refresh();
        _panels.Frames(1);
        Assert.Equal((selected, status), (panel.rewardIndex, panel.Status));
        Assert.Equal(lit, panel.progressLight!.Object.ActiveSelf);
        Assert.Equal(status != Status.GetAll, panel.rewardTable!.Object.ActiveSelf);
        Assert.Equal(status == Status.GetAll, panel.txtAllRight!.ActiveSelf);
        var marks = panel.scalesGameobj!.Children.Select(c => c.GetComponent<UIOpActivityRchargeRewardScale>()!).ToList();
        Assert.Equal(3, marks.Count);
        // A reached and claimed tier's plate is dimmed.
        for (var i = 0; i < 3; i++)
            Assert.Equal(total >= panel.list[i].Count && (mask & (1 << i)) != 0, marks[i].priceBg!.SpriteName == UIOpActivityRchargeRewardScale.spPriceBgNameGray);
        // With everything claimed the reward table is hidden, so the arrows are not checked.
        if (status == Status.GetAll) return;
        // Six rewards bring the arrows and drag the view; three do not.
        Assert.Equal(panel.list[selected].Rewards.Count > 5, panel.spLeft!.Object.ActiveSelf);
    }

    [Fact]
    public void A_payment_made_meanwhile_shows_on_return_and_its_tier_is_claimed()
    {
        var panel = ActivityTab.Open<UIOpActivityRchargeReward>(_panels, OpActivityTemplates.RechargeTotalId, p => p.list.Count > 0);
        Assert.Equal(("0", Status.Disabled), (panel.lbCrystal!.Text, panel.Status));
        var screen = (OpActivityIntent)IntentStack.Peek()!;
        Pay(2, "pay-total");
        // The payment changed the server and the player's crystals, but the open panel still holds
        // its old total. Coming to the foreground is what makes it ask again.
        screen.OnGetToForground();
        ActivityTab.ConfirmVipRise(_panels);
        Assert.True(_panels.Until(() => panel.lbCrystal.Text == "60" && panel.Status == Status.Enabled && ScreenBlocker.Counter == 0));
        Assert.True(panel.btnGet!.Object.ActiveSelf);
        Game.Tests.UI.PlayerPointer.Press(panel.btnGet);
        // Mark 1 is bit 0, the first tier. With a total of 60 the next tier is out of reach, so
        // the status drops back to Disabled after the claim.
        Assert.True(_panels.Until(() => panel.indexMark == 1));
        Assert.Equal(1, _panels.Sent(TotalPick));
        Assert.Equal(Status.Disabled, panel.Status);
    }

    [Fact]
    public void A_day_tier_at_its_amount_is_claimable_and_one_above_it_is_greyed_even_with_its_bit_set()
    {
        // Paid before opening, so the first list the panel loads already contains the 300. That
        // reaches the 60 and 300 rows, the second by exact equality, and leaves 980 greyed.
        Pay(3, "pay-day");
        var panel = ActivityTab.Open<ActivityDayRecharge>(_panels, OpActivityTemplates.DayRechargeId, p => p.DayRewardListContent!.Object.Children.Count > 0);
        var rows = panel.DayRewardListContent!.Object.Children.Select(c => c.GetComponent<DayRechargContent>()!).ToList();
        Assert.Equal(["充值60钻石", "充值300钻石", "充值980钻石"], rows.Select(r => r.ChargeDiamonds!.Text));
        Assert.Equal([true, true, false], rows.Select(r => r.GotBtnActive!.Object.ActiveSelf));
        Assert.True(rows[2].GotBtnInActive!.ActiveSelf);
        // Each row's reward icons stand side by side once the screen shows.
        _panels.Frames(2);
        foreach (var row in rows)
        {
            var icons = row.Mgrid!.Object.Children.Select(c => Widgets.WidgetBounds.Absolute(c)).OrderBy(r => r.X).ToList();
            // More than one icon is required because the pairwise check below would pass on an
            // empty list of pairs.
            Assert.True(icons.Count > 1);
            Assert.All(icons.Zip(icons.Skip(1)), pair => Assert.True(pair.First.XMax <= pair.Second.X, $"{row.ChargeDiamonds!.Text}: icons at {pair.First} and {pair.Second} overlap"));
        }
        // The mask 4 has bit 2 set, the bit of this third row, yet only 300 of 980 is reached. The
        // amount decides before the mask, so the row shows the inactive button and not the
        // received mark.
        rows[2].SetData(rows[2].sl!, 4, 2, 980, 300, false);
        Assert.True(rows[2].GotBtnInActive!.ActiveSelf);
        Assert.False(rows[2].GotBtnRecieved!.ActiveSelf);

        var claim = rows[1].GotBtnActive!;
        Game.Tests.UI.PlayerPointer.Press(claim);
        Assert.True(_panels.Until(() => rows[1].GotBtnRecieved!.ActiveSelf && ScreenBlocker.Counter == 0));
        Assert.False(claim.Object.ActiveSelf);
    }

    [Fact]
    public void A_claimed_tier_s_gold_is_the_player_s_at_once_and_a_second_claim_pays_nothing()
    {
        Pay(3, "pay-gold");
        var panel = ActivityTab.Open<ActivityDayRecharge>(_panels, OpActivityTemplates.DayRechargeId, p => p.DayRewardListContent!.Object.Children.Count > 0);
        var row = panel.DayRewardListContent!.Object.Children[0].GetComponent<DayRechargContent>()!;
        // Reads the gold from the server's player on each call, so the same helper serves before
        // and after a claim. Comparing it with the client's number shows that the claim was stored
        // as well as displayed.
        int Stored() => _panels.Session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;
        var before = Me.Ins.PlayerInfo.Gold;
        Assert.Equal(before, Stored());

        Game.Tests.UI.PlayerPointer.Press(row.GotBtnActive!);
        // The received mark, the gold and the blocker are waited for together, since the row may
        // redraw before the player's gold has been updated.
        Assert.True(_panels.Until(() => row.GotBtnRecieved!.ActiveSelf && Me.Ins.PlayerInfo.Gold != before && ScreenBlocker.Counter == 0));
        Assert.Equal((before + StandIn.Activities.RechargeRewards.GoldPerTier, before + StandIn.Activities.RechargeRewards.GoldPerTier), (Me.Ins.PlayerInfo.Gold, Stored()));

        // The row's own request once more: refused, and the gold stays where it is.
        var picks = _panels.Sent(MsgId_C2SDayRechargeRewardPickReq);
        // Called directly because the claim button is no longer offered after a claim; the request
        // therefore goes out and the server has to refuse it.
        row.GetRewardRequest();
        // The count shows that the request left and the empty waiting list that its answer came.
        // Only then does unchanged gold prove a refusal, and the extra frames leave room for a
        // late update.
        Assert.True(_panels.Until(() => _panels.Sent(MsgId_C2SDayRechargeRewardPickReq) == picks + 1 && _panels.Session.Net.WaitingCount == 0));
        _panels.Frames(10);
        Assert.Equal((before + StandIn.Activities.RechargeRewards.GoldPerTier, before + StandIn.Activities.RechargeRewards.GoldPerTier), (Me.Ins.PlayerInfo.Gold, Stored()));

        // The profile over the screen reads it too.
        Assert.True(new PlayerInfoIntent().Perform(null, true, true, true, false));
        // The profile is given frames to draw before its gold label is compared with the player's
        // current number.
        _panels.Frames(2);
        Assert.Equal(Me.Ins.PlayerInfo.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), IntentStack.Peek()!.Panel<UIPlayerInfo>()!.lbGold!.Text);
    }

    [Fact]
    public void The_week_panel_shows_the_week_amount_and_its_rows_say_this_week()
    {
        // The same product as in the day tests, worth 300, so the panel's amount and the prefix on
        // its first row can be checked against known text.
        Pay(3, "pay-week");
        var panel = ActivityTab.Open<WeekRecharge>(_panels, OpActivityTemplates.WeekRechargeId, p => p.DayRewardListContent!.Object.Children.Count > 0);
        Assert.Equal("300", panel.ActivityTime!.Text);
        Assert.Equal("本周充值300钻石", panel.DayRewardListContent!.Object.Children[0].GetComponent<DayRechargContent>()!.ChargeDiamonds!.Text);
    }

    [Fact]
    public void A_reached_spending_tier_reads_its_full_amount_is_claimed_and_every_row_redraws()
    {
        // Spending is written into the server's record before the panel opens, so its first load
        // sees it. The 600 passes the tiers at 100 and 500 and leaves the third unreached.
        _panels.Session.Server.Players.UpdateRecord(_panels.Account, StandIn.Activities.RechargeRecord.Kind, (_, r) => r.Spent = 600);
        var panel = ActivityTab.Open<UIOpActivityGrandTotal>(_panels, OpActivityTemplates.SpendingId, p => p.GridList?.DataList is { DataCount: > 0 });
        Assert.True(_panels.Until(() => panel.Rows.Count() >= 2));
        // Sorted by tier index so that rows[0] is the first tier whatever order the list hands its
        // rows out in.
        var rows = panel.Rows.OrderBy(r => r.Data!.Index).ToList();
        // The shown amount is capped at the tier's own: with 600 spent the first row reads 100/100
        // and not 600/100.
        Assert.Equal(("[000000]100/100[-]", UIOpActivityGrandTotalContent.RowState.Active), (rows[0].lbGold!.Text, rows[0].Look));
        Assert.Equal(("[000000]500/500[-]", UIOpActivityGrandTotalContent.RowState.Active), (rows[1].lbGold!.Text, rows[1].Look));
        Assert.Equal(UIOpActivityGrandTotalContent.RowState.Inactive, rows[2].Look);

        var get = rows[0].eventGet!;
        Game.Tests.UI.PlayerPointer.Press(get);
        Assert.True(_panels.Until(() => rows[0].Look == UIOpActivityGrandTotalContent.RowState.Received));
        Assert.Equal(1, Me.Ins.mOpActivity!.GrandTotalIndexMark);
        // The second tier must stay claimable: the redraw after a claim applies the new mask to
        // the other rows without marking them received.
        Assert.Equal(UIOpActivityGrandTotalContent.RowState.Active, rows[1].Look);

        // A negative mask claims nothing; seven rewards show six.
        Me.Ins.mOpActivity.SynchronizeGrandTotalMask(-1);
        var many = Enumerable.Range(0, 7).Select(k => new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = 4, Count = k + 1 }).ToList();
        rows[0].SetData(new UIOpActivityGrandTotalData(0, 100, many));
        // In -1 all bits are set, so a plain bit test would call this row received. It turns
        // Active again instead, although its tier was claimed a moment ago.
        Assert.Equal(UIOpActivityGrandTotalContent.RowState.Active, rows[0].Look);
        _panels.Frames(1);
        // Destroyed icons from the previous data can still be among the children, so they are left
        // out of the count.
        Assert.Equal(6, rows[0].grid!.Object.Children.Count(c => !c.IsDestroyed));
    }
}
