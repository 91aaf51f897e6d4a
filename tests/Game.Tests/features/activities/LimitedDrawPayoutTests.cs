using TestSupport;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Draws;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Activities;

/// <summary>The limited draw's week ending on the stand-in's clock: its brackets paid once by mail, the next week open at once, kept across restarts.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LimitedDrawPayoutTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-limited-").FullName;
    readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 2, 4, 0, 0, TimeSpan.Zero));
    GameSession? _session;

    public void Dispose()
    {
        // The session goes first, so that it is no longer using the folder when that is deleted.
        _session?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }


    GameSession Session => _session!;

    void Start()
    {
        _session?.Dispose();
        _session = new GameSession(new StandInOptions { DataFolder = _folder, Clock = _clock });
        Session.EnterGame();
    }

    /// <summary>
    /// A refusal fails the test from the callback with its code; a missing reply fails at the wait
    /// and prints the traffic. The reply has to be exactly a T, not a type derived from it.
    /// </summary>
    T Run<T>(Operation op) where T : class
    {
        object? reply = null;
        op.Do(r => reply = r, (_, code) => Assert.Fail("the request failed: " + code));
        Assert.True(Session.Until(() => reply is not null), "no reply:\n" + Session.RecentTraffic);
        return Assert.IsType<T>(reply);
    }

    List<MailItemInfo> RewardMails()
    {
        Run<S2CMailListAck>(new MailListOp());
        return [.. Me.Ins.mMail.MailListAll.Where(m => m.Title == LimitedDraws.RewardTitle)];
    }

    /// <summary>
    /// Sums over the stacks, since the item may lie in more than one; with none in the bag it gives
    /// 0.
    /// </summary>
    static int DrawItems() => Me.Ins.Luggage.Consumables.Where(h => h.ThingItem?.ID == 40000114).Sum(h => h.Count);

    [Fact]
    public void The_week_s_end_pays_the_player_s_bracket_once_by_mail_opens_the_next_week_and_a_restart_neither_loses_nor_repeats_it()
    {
        Start();
        Assert.Equal(S2CLimitLotteryPickAck.ResultCode.Success, Run<S2CLimitLotteryPickAck>(new DrawCardActivityOp(false)).Code);
        // Behind the three rivals who scored more: the fourth place, in the bracket of places 2 to 10.
        Assert.Equal((100, 3), (OpActivityInfo.Instance.Op_8_LimitDrawCard.MyInfo!.Score, OpActivityInfo.Instance.Op_8_LimitDrawCard.MyRank));
        Assert.Empty(RewardMails());

        // The window's last millisecond still belongs to it; the next one ends it and opens the next week, scores afresh.
        _clock.Now += TimeSpan.FromDays(6);
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);
        // Noted at the window's last millisecond, to compare with the end of the week that
        // follows.
        var weekEnd = OpActivityInfo.Instance.Op_8_LimitDrawCard.OpenTime.EndTimeSververTick;
        Assert.Empty(RewardMails());
        _clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);
        // The new week starts without a score, and -1 is the rank of a player who has no place.
        Assert.Equal((0, -1), (OpActivityInfo.Instance.Op_8_LimitDrawCard.MyInfo!.Score, OpActivityInfo.Instance.Op_8_LimitDrawCard.MyRank));
        Assert.True(OpActivityInfo.Instance.Op_8_LimitDrawCard.OpenTime.EndTimeSververTick > weekEnd, "the next week did not open");
        var mail = Assert.Single(RewardMails());
        Assert.Equal("恭喜您在限时召唤活动中获得第4名，排名奖励请查收附件。", mail.Text);

        // The first restart finds the mail still there. The second comes after its attachment is
        // taken and the new week asked for, and has to find that one mail and no further payment.
        Start();
        mail = Assert.Single(RewardMails());
        var before = DrawItems();
        var pick = new MailAttachGetOp(mail.ID);
        Run<S2CMailPickAck>(pick);
        Assert.True(pick.Succeeded);
        Assert.Equal(before + 1000, DrawItems());
        Assert.Equal(before + 1000, Session.Server.Players.Find("guest")!.Player!.BagInfo!.Consume!.Items.Single(i => i.Id == 40000114).Number);
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);
        Start();
        Assert.Single(RewardMails());
    }

    /// <summary>The brackets at the first and last place each pays, and the first place past them.</summary>
    [Theory]
    [InlineData(1, 2800)]
    [InlineData(2, 1000)]
    [InlineData(10, 1000)]
    [InlineData(11, 0)]
    public void Each_bracket_pays_its_first_and_last_place_and_the_place_past_the_last_is_paid_nothing(int place, int drawItems)
    {
        // This first session serves to get the guest's id and name for the state below. It is
        // ended before the file is written, so that the next Start is what loads it.
        Start();
        var guest = Session.Server.Players.Find("guest")!.Player!;
        Session.Dispose();
        _session = null;
        var now = _clock.Now.ToUnixTimeMilliseconds();
        // The window reaches one second to either side of now: still open at the next Start, over
        // once the clock has moved two seconds.
        var state = new LimitedDrawState { Start = now - 1000, End = now + 1000 };
        // Rivals above the player and one below, so the player holds the place asked.
        state.Scores.AddRange(Enumerable.Range(1, place - 1).Select(i => new LimitedDrawState.Entry { PlayerId = ulong.MaxValue - (ulong)i, Name = "对手" + i, Score = 1000 - i }));
        // The rivals above hold 999 downwards: ten of them for place 11, the lowest at 990, so the
        // player's 10 comes right after. For place 1 there are none.
        state.Scores.Add(new LimitedDrawState.Entry { PlayerId = guest.PlayerId, Name = guest.Name!, Score = 10 });
        state.Scores.Add(new LimitedDrawState.Entry { PlayerId = 1, Name = "末位", Score = 5 });
        File.WriteAllBytes(Path.Combine(_folder, LimitedDrawState.FileName), System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(state));
        Start();
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);
        // MyRank counts from 0: place 1 is rank 0 and place 11 is rank 10, so the unpaid player
        // does have a rank and only lacks a bracket.
        Assert.Equal(place - 1, OpActivityInfo.Instance.Op_8_LimitDrawCard.MyRank);

        _clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(S2CLimitLotteryInfoAck.ResultCode.Success, Run<S2CLimitLotteryInfoAck>(new LimitDrawInfoOp()).Code);

        var mails = RewardMails();
        // A place outside the brackets gets no mail at all, not one without an attachment.
        if (drawItems == 0)
        {
            Assert.Empty(mails);
            return;
        }
        var mail = Assert.Single(mails);
        Assert.Equal($"恭喜您在限时召唤活动中获得第{place}名，排名奖励请查收附件。", mail.Text);
        var before = DrawItems();
        var pick = new MailAttachGetOp(mail.ID);
        Run<S2CMailPickAck>(pick);
        Assert.True(pick.Succeeded);
        Assert.Equal(before + drawItems, DrawItems());
        Assert.Equal(before + drawItems, Session.Server.Players.Find("guest")!.Player!.BagInfo!.Consume!.Items.Single(i => i.Id == 40000114).Number);
    }
}
