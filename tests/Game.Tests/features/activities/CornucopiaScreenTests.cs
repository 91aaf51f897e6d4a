using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Friends;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Cornucopia;
using Orlin.ProjectMirel.Features.Activities.Templates;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The cornucopia's panel on the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CornucopiaScreenTests : IDisposable
{
    const int Open = MsgId_C2SCornucopiaOpenReq, Pick = MsgId_C2SCornucopiaPickReq;
    readonly PanelSession _panels = new(p =>
    {
        StandIn.RequiredRecords.Fill(p);
        // Enough for the grade at 300 and, with 700 left, for the one at 100, so the second
        // purchase is not refused for lack of crystals.
        p.PropertyBaseInfo!.Crystal = 1000;
    }, standIn: Net.ServerNoon.Options);

    public void Dispose() => _panels.Dispose();

    UICornucopia Show() => ActivityTab.Open<UICornucopia>(_panels, OpActivityTemplates.CornucopiaId, c => c._data is not null);

    [Fact]
    public void Buying_a_grade_brings_the_days_claim_which_counts_the_day_off()
    {
        var panel = Show();
        var choose = panel.uiCornucopiaChoose!;
        Assert.Equal(UIState.Onscreen, choose.State);
        Assert.Equal(["100", "300", "680"], new[] { choose.lbNormalPrice, choose.lbSilverPrice, choose.lbGoldenPrice }.Select(l => l!.Text));
        // Index 1 is silver in the order of the prices above; 1000 - 300 leaves the 700 waited for
        // below.
        choose.__internal_buy_cornucopia_(1, 300);
        var get = panel.uiCornucopiaGet!;
        Assert.True(_panels.Until(() => get.State == UIState.Onscreen && ScreenBlocker.Counter == 0 && Me.Ins.PlayerInfo.Crystal == 700));
        Assert.Equal("[FF0000]5[-][FFFFFF]/5[-]", get.lbDayLeft!.Text);
        Assert.True(get.goGetReward!.ActiveSelf);
        Assert.True(get.goSilver!.ActiveSelf);
        Assert.Equal(2, get._rewards.Count);
        var gold = Me.Ins.PlayerInfo.Gold;
        get._get_reward_();
        // Mark 1 is bit 0, the first day claimed. The gold is compared with the amount held just
        // before the claim.
        Assert.True(_panels.Until(() => _panels.Sent(Pick) == 1 && get._mark == 1 && Me.Ins.PlayerInfo.Gold == gold + 4000));
        // The reward board's close marks the day claimed.
        var board = _panels.Session.App.Globals.FloatingBoardManager!;
        // The board may be shown already or still be queued; either will do.
        Assert.True(_panels.Until(() => board.Board is not null || board.Queue.Count > 0));
        board.CloseFloatingBoard(null);
        get._picked_();
        Assert.Equal("[FF0000]4[-][FFFFFF]/5[-]", get.lbDayLeft.Text);
        Assert.True(get.goRewarded!.ActiveSelf);
        // The stored grade is one above the index bought: index 1 is kept as 2.
        Assert.Equal(2, _panels.Session.Server.Players.ReadSocial(_panels.Account, s => s.Activities.CornucopiaGrade));
        // A second purchase is refused.
        Assert.Equal(UICornucopiaChoose.AlreadyText, _panels.Toast(() => choose.__internal_buy_cornucopia_(0, 100)));
        // The refused purchase was sent too, so the refusal is the server's answer.
        Assert.Equal(2, _panels.Sent(Open));
    }

    [Fact]
    public void The_review_numbers_the_days_and_both_bonuses_with_the_even_rows_backed()
    {
        var panel = Show();
        var review = panel.uiCornucopiaReview!;
        UI.PlayerPointer.Press(panel.btnHelp!);
        Assert.True(_panels.Until(() => review.State == UIState.Onscreen && review.tableData.Count > 0 && ScreenBlocker.Counter == 0));
        // Grade 0 has five days, then the full-attendance row 6 and the participation row 7.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d + "_Content"), review.tableData.Select(r => r.Name));
        // Rows are numbered from 1: index 5 is row 6, even and backed, while index 6 is row 7, odd
        // and without a sprite.
        var six = review.tableData[5].GetComponent<UICornucopiaReviewContent>()!;
        Assert.Equal(UICornucopiaReviewContent.BGSrpiteName, six.spBackground!.SpriteName);
        Assert.True(six.spFinalRewardsAll!.Object.ActiveSelf);
        Assert.Equal("", review.tableData[6].GetComponent<UICornucopiaReviewContent>()!.spBackground!.SpriteName);
        UI.PlayerPointer.Press(review.btnConfirm!);
        // Closing has to empty the table as well as take the state below Offscreen.
        Assert.True(_panels.Until(() => review.State < UIState.Offscreen && review.tableData.Count == 0));
    }

    /// <summary>
    /// Dates are subtracted, not hours: 00:01 to 23:59 gives 0 though nearly a day passes, and noon
    /// to 01:00 a week later gives 7 though seven full days have not passed.
    /// </summary>
    [Theory]
    // Bought at 23:59, a minute later it is the next day.
    [InlineData("2027-01-01 23:59", "2027-01-02 00:00", 1)]
    [InlineData("2027-01-01 00:01", "2027-01-01 23:59", 0)]
    [InlineData("2027-01-01 12:00", "2027-01-08 01:00", 7)]
    public void The_day_counts_calendar_days_from_the_purchase(string bought, string now, int day) =>
        Assert.Equal(day, UICornucopiaGet.DayIndex(DateTime.Parse(bought, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// A positive bonus is the id expected after the day's own; -1 stands for the day's reward
    /// alone and 0 for no rewards at all.
    /// </summary>
    [Theory]
    // Last of five days with days 0 to 3 claimed: the full bonus; with day 2 missed: the participation bonus.
    [InlineData(0b1111, 4, 99)]
    [InlineData(0b1011, 4, 77)]
    // Any other day: its own rewards only; past the end: nothing.
    [InlineData(0, 2, -1)]
    [InlineData(0b11111, 5, 0)]
    public void The_last_day_adds_the_bonus_the_attendance_earned(int mark, int day, int bonus)
    {
        var slot = new CornucopiaInfoProto.ConfigProto.Slot();
        // Each day's reward has the day's index as its id, so the ids returned tell which day they
        // came from.
        for (var d = 0; d < 5; d++) slot.Days.Add(new CornucopiaInfoProto.ConfigProto.DayReward { Rewards = { new ThingProto { Id = d } } });
        slot.AdditionFullRewards.Add(new ThingProto { Id = 99 });
        slot.AdditionJoinRewards.Add(new ThingProto { Id = 77 });
        var rewards = UICornucopiaGet.TodaysRewards(slot, day, mark);
        if (bonus == 0) Assert.Empty(rewards);
        else if (bonus < 0) Assert.Equal([day], rewards.Select(r => r.Id));
        else Assert.Equal([day, bonus], rewards.Select(r => r.Id));
    }
}
