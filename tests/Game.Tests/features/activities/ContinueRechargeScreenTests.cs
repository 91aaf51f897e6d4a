using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Activities;
using StandIn.Charge;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Recharge;
using Orlin.ProjectMirel.Features.Activities.Templates;
using TestSupport;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The continuous recharge's tabs of the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ContinueRechargeScreenTests : IDisposable
{
    /// <summary>
    /// Pay sets this as the ledger's notice key and signs with it too; the two have to match for
    /// the grant to be accepted.
    /// </summary>
    const string Key = "test payment key";
    const int Info = MsgId_C2SContinueChargeInfoReq, Pick = MsgId_C2SContinueChargePickReq, Buy = MsgId_C2SContinueChargeBuyReq, SixtyCrystals = 2;

    /// <summary>The stand-in's clock, still but for the days a test moves it on.</summary>
    readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 6, 4, 30, 0, TimeSpan.Zero));
    readonly PanelSession _panels;

    public ContinueRechargeScreenTests() => _panels = new(p =>
    {
        StandIn.RequiredRecords.Fill(p);
        p.PropertyBaseInfo!.Crystal = 5000;
    }, new StandIn.StandInOptions { Clock = _clock });

    public void Dispose() => _panels.Dispose();

    /// <summary>
    /// Ready means that the first tab is the selected one and its info has arrived; before that the
    /// row has no Minfo to read.
    /// </summary>
    ContinueCharge Open() => ActivityTab.Open<ContinueCharge>(_panels, OpActivityTemplates.ContinueChargeId, p => p.BtnStatusNow == 1 && Row(p).Minfo is not null);

    static DayRechargContent Row(ContinueCharge panel) => panel.OpAcContent!.GetComponent<DayRechargContent>()!;

    /// <summary>Selects a tab as the player does, until the row shows the state it asked for.</summary>
    void Tab(ContinueCharge panel, int tab)
    {
        // Count and info are noted before the press, since the wait compares against them.
        // Pressing the selected tab asks nothing, so calling this for the tab already shown would
        // never meet the condition.
        var asked = _panels.Sent(Info);
        var row = Row(panel);
        var before = row.Minfo;
        UI.PlayerPointer.Press(panel.Btns[tab]);
        Assert.True(_panels.Until(() => _panels.Sent(Info) == asked + 1 && row.Minfo != before && ScreenBlocker.Counter == 0));
    }

    static Sprite Caption(SceneObject button) => button.FindChild("Sprite")!.GetComponent<Sprite>()!;

    static string Description(DayRechargContent row) => row.ChargeDiamonds!.Text;

    static IEnumerable<SceneObject> Icons(DayRechargContent row) => row.Mgrid!.Object.Children.Where(c => c.ActiveSelf);

    void Pay(string payment)
    {
        var ledger = _panels.Session.Server.Charges;
        ledger.NoticeKey = Key;
        var player = (ulong)Me.Ins.ID;
        Assert.Null(ledger.Grant(payment, player, SixtyCrystals, ChargeLedger.Sign(Key, payment, player, SixtyCrystals)));
    }

    /// <summary>
    /// 6 is written 110: positions 0 and 1 are taken, position 2 is not. 1 is written as a single
    /// digit, so position 1 lies past the text's end and counts as not taken.
    /// </summary>
    [Theory]
    [InlineData(6, 2, false)]
    [InlineData(6, 0, true)]
    [InlineData(6, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(5, 1, false)]
    public void A_day_is_taken_when_the_marks_base_2_text_has_a_one_at_its_position_from_the_left(int mark, int day, bool taken) =>
        Assert.Equal(taken, DayRechargContent.DayTaken(mark, day));

    [Fact]
    public void The_stand_in_s_marks_say_today_s_state_the_way_the_row_reads_them()
    {
        // Tries every set of days up to today, for eight values of today. With today at 2 the sets
        // run from 0 to 7: 4 to 7 contain today and have to read as taken, 0 to 3 as not.
        for (var today = 0; today < 8; today++)
            for (var days = 0; days < 1 << (today + 1); days++)
                Assert.Equal((days & (1 << today)) != 0, DayRechargContent.DayTaken(ContinueRecharge.Wire(days), today));
    }

    [Fact]
    public void A_day_not_recharged_greys_both_tabs_and_once_recharged_its_gift_is_bought_and_its_reward_taken_once()
    {
        var panel = Open();
        var row = Row(panel);
        Assert.Equal(1, _panels.Sent(Info));
        Assert.Equal(new Color(1, 0, 0, 1), panel.Btns[0].Object.FindChild("Label")!.GetComponent<Label>()!.Color);
        Assert.Equal(DayRechargContent.DailyRewardText, Description(row));
        Assert.True(row.GotBtnInActive!.ActiveSelf);
        Assert.False(row.GotBtnActive!.Object.ActiveSelf);
        Assert.Equal((DayRechargContent.ClaimCaption, 54, 62), (Caption(row.GotBtnInActive).SpriteName, Caption(row.GotBtnInActive).Width, Caption(row.GotBtnInActive).Height));
        Assert.Equal(2, Icons(row).Count());
        // The selected tab asks nothing again.
        UI.PlayerPointer.Press(panel.Btns[0]);
        _panels.Frames(3);
        Assert.Equal(1, _panels.Sent(Info));

        Pay("pay-continue");
        ActivityTab.ConfirmVipRise(_panels);
        Tab(panel, 1);
        // The expected price and icon count come from the gift the server sent for this day, not
        // from numbers fixed in the test.
        var gift = row.Minfo!.ExpenseInfo!.ConfigInfo!.DayGifts[row.Minfo.PassDayIndex];
        Assert.Equal("今日充值60钻石以上可领取奖励", Description(row));
        var price = row.ChargeDiamonds!.Object.Parent!.FindChild("Price")!.GetComponent<Label>()!;
        Assert.True(price.Object.ActiveSelf);
        Assert.Equal($"原价{gift.Original}钻现价{gift.Sale}钻", price.Text);
        Assert.Equal((DayRechargContent.BuyCaption, 92, 28), (Caption(row.GotBtnActive.Object).SpriteName, Caption(row.GotBtnActive.Object).Width, Caption(row.GotBtnActive.Object).Height));
        Assert.Equal(gift.Rewards.Count, Icons(row).Count());
        UI.PlayerPointer.Press(row.GotBtnActive);
        Assert.True(_panels.Until(() => row.GotBtnRecieved!.ActiveSelf && ScreenBlocker.Counter == 0));
        Assert.Equal(1, _panels.Sent(Buy));
        Assert.False(row.GotBtnActive.Object.ActiveSelf);

        // Buying the gift does not use up the day's reward: the first tab still offers its claim,
        // and hides the price again.
        Tab(panel, 0);
        Assert.False(price.Object.ActiveSelf);
        Assert.Equal(DayRechargContent.ClaimCaption, Caption(row.GotBtnActive.Object).SpriteName);
        Assert.True(row.GotBtnActive.Object.ActiveSelf);
        UI.PlayerPointer.Press(row.GotBtnActive);
        Assert.True(_panels.Until(() => row.GotBtnRecieved!.ActiveSelf && ScreenBlocker.Counter == 0));
        // A second claim of the day is refused by name.
        Assert.Equal("AllReadyPick", _panels.Toast(row.ContinueChargePick));
        // Both claims reached the server, so the refusal is its answer and not a check in the
        // client.
        Assert.Equal(2, _panels.Sent(Pick));

        Tab(panel, 1);
        Assert.True(row.GotBtnRecieved!.ActiveSelf);
        Assert.False(row.GotBtnActive.Object.ActiveSelf);
    }

    [Fact]
    public void After_three_days_in_a_row_one_choice_is_taken_a_second_is_refused_and_the_other_buttons_stay()
    {
        var panel = Open();
        var row = Row(panel);
        Tab(panel, 2);
        Assert.Equal("连续3天充值可领取以下任一奖励", Description(row));
        Assert.DoesNotContain(Icons(row).SelectMany(i => i.Children), c => c.Name is "0" or "1" or "2");

        // Two more days, each recharged like the first.
        var today = _panels.Session.Server.Charges.Today() + 2;
        // today already includes the two days the clock has yet to move. Were the ledger's day 10,
        // it would be 12, and the loop would record 10, 11 and 12: three in a row, each at the
        // cost of one recharge.
        _panels.Session.Server.Players.UpdateRecord(_panels.Account, StandIn.Activities.RechargeRecord.Kind, (_, r) =>
        {
            for (var d = today - 2; d <= today; d++) r.Add(d, ContinueRecharge.ChargeCost);
        });
        // Moved before the tabs are pressed, so that the next request is answered for the third
        // day.
        _clock.Now = _clock.Now.AddDays(2);
        // The third tab is already selected and would ask nothing, so the test goes by way of the
        // first.
        Tab(panel, 0);
        Tab(panel, 2);
        Assert.Equal("连续3天充值可领取以下任一奖励(已满足领取条件)", Description(row));
        // Ordered by name, so that buttons[1] is the choice named 1.
        var buttons = Icons(row).SelectMany(i => i.Children).Where(c => c.Name is "0" or "1" or "2").OrderBy(c => c.Name).ToList();
        Assert.Equal(ContinueRecharge.Choices, buttons.Count);
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));

        UI.PlayerPointer.Press(EventListener.Get(buttons[1]));
        Assert.True(_panels.Until(() => !buttons[1].ActiveSelf && ScreenBlocker.Counter == 0));
        Assert.Equal("连续3天充值可领取以下任一奖励(奖励已经领取)", Description(row));
        // The choices not taken stay visible and can still be pressed; the press is answered with
        // a text and hides nothing.
        Assert.Equal(DayRechargContent.OnlyOneText, _panels.Toast(() => UI.PlayerPointer.Press(EventListener.Get(buttons[0]))));
        Assert.True(buttons[0].ActiveSelf && buttons[2].ActiveSelf);
    }
}
