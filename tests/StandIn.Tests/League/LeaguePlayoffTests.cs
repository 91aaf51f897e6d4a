using Orlin.ProjectMirel.Protocol;
using StandIn.League;
using Status = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleStatusEnum;
using Bet = Orlin.ProjectMirel.Protocol.S2CCrossPersonPlayOffBetAck.ResultCode;

namespace StandIn.Tests.League;

/// <summary>
/// The stand-in's Sunday playoffs of the orange-card league over the wire, moved by its clock: the sample tables
/// start the playoff day at 10:30 and play the three stages at 20:00, 20:30 and 21:00, a round every five minutes.
/// </summary>
public sealed class LeaguePlayoffTests : StandInTest
{
    /// <summary>
    /// One folder per test instance, used by every Enter of that test, so a second server finds the
    /// player file the first one left.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("standin-playoffs-").FullName;

    /// <summary>The Sunday of the test clock's week, midnight in the server's zone (UTC+8).</summary>
    static readonly DateTimeOffset Sunday = new(2016, 3, 13, 0, 0, 0, TimeSpan.FromHours(8));

    /// <summary>
    /// Sets an absolute time, not a step from the last one: At(20, 20) is Sunday 20:20 in UTC+8,
    /// which is 12:20 UTC.
    /// </summary>
    void At(int hour, int minute, int second = 0) => Clock.Now = Sunday.AddHours(hour).AddMinutes(minute).AddSeconds(second);

    /// <summary>
    /// Level and crystals are written before the login, so the session starts with them. A second
    /// call in a test sets them again but keeps the rest of the player file.
    /// </summary>
    RawClient Enter(int crystals = 1000)
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Server.Players.Update(Server.Players.Find("guest")!, p =>
        {
            p.PropertyBaseInfo!.Level = 40;
            p.PropertyBaseInfo.Crystal = crystals;
        });
        return InGame().Client;
    }

    /// <summary>
    /// Frames with another id are dropped, so a notice sent between request and reply does no harm,
    /// but a caller cannot read it afterwards. The body is decoded from byte 8, behind the frame's
    /// header. A null frame fails the test instead of looping on.
    /// </summary>
    static T Await<T>(RawClient game, int id) where T : class
    {
        while (true)
        {
            var frame = game.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"no frame came; expected {id}");
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        }
    }

    /// <summary>
    /// Checks the result code before handing out the bracket, so callers can go straight to the
    /// fights.
    /// </summary>
    static CrossPersonPlayOffInfoProto Bracket(RawClient game)
    {
        game.Send(new C2SCrossPersonPlayOffInfoReq { CrossType = 1 });
        var ack = Await<S2CCrossPersonPlayOffInfoAck>(game, RawClient.IdOf<S2CCrossPersonPlayOffInfoAck>());
        Assert.Equal(S2CCrossPersonPlayOffInfoAck.ResultCode.Success, ack.Code);
        return ack.Info!;
    }

    /// <summary>
    /// Returns the code unchecked, because most callers expect a refusal.
    /// </summary>
    static Bet Support(RawClient game, int fight, bool left)
    {
        game.Send(new C2SCrossPersonPlayOffBetReq { Index = fight, IsBetLeft = left, CrossType = 1 });
        return Await<S2CCrossPersonPlayOffBetAck>(game, RawClient.IdOf<S2CCrossPersonPlayOffBetAck>()).Code;
    }

    static string Name(CrossPersonPlayOffInfoProto.FighterProto? fighter) => fighter!.Summary!.SummaryInfo!.Name!;

    [Fact]
    public void The_eight_best_are_seated_at_the_day_s_start_and_each_round_time_plays_one_round_until_the_final_is_decided()
    {
        var game = Enter();
        // One minute past the 10:30 start; the login above still happened at the test clock's own
        // time.
        At(10, 31);
        var seated = Bracket(game);
        Assert.Equal(4, seated.Battles.Count);
        Assert.All(seated.Battles, b => Assert.Equal((Status.Pre, 0), (b.Status, b.Results.Count)));
        // First against eighth, fourth against fifth: the guest's 200 points are fifth behind 寒霜's 225.
        Assert.Equal(("霸王龙", "寒霜", PlayerStore.GuestName), (Name(seated.Battles[0].Left), Name(seated.Battles[1].Left), Name(seated.Battles[1].Right)));

        // On the stroke of the stage's start the first round is already played, so the time limit
        // is inclusive.
        At(20, 0);
        Assert.All(Bracket(game).Battles, b => Assert.Equal((Status.Fighting, 1), (b.Status, b.Results.Count)));

        // By 20:20 the rounds of 20:00, 20:05, 20:10, 20:15 and 20:20 are due. Five rounds always
        // give one side three wins, so the four quarter-finals are over whatever their results,
        // and the two semi-finals are added as fights 4 and 5.
        At(20, 20);
        var quarters = Bracket(game);
        Assert.Equal(6, quarters.Battles.Count);
        Assert.All(quarters.Battles.Take(4), b => Assert.Equal(Status.Over, b.Status));
        Assert.All(quarters.Battles.Skip(4), b => Assert.Equal(Status.Pre, b.Status));
        var winner0 = quarters.Battles[0].IsLeftWin ? quarters.Battles[0].Left : quarters.Battles[0].Right;
        // The winner of fight 0 takes the left seat of fight 4. Ids are compared because the
        // fighter is a separate object in each seat.
        Assert.Equal(winner0!.Id, quarters.Battles[4].Left!.Id);

        // Nothing is asked between 20:20 and 21:20, so this one request must show all the rounds
        // due in that hour. The bracket then holds 4 + 2 + 1 = 7 fights.
        At(21, 20);
        var final = Bracket(game);
        Assert.Equal(7, final.Battles.Count);
        Assert.All(final.Battles, b =>
        {
            Assert.Equal(Status.Over, b.Status);
            // A result is true when the left side won the round. With true, false, true, true the
            // left has three and wins; when the right wins, the count of true stays below three
            // and both sides of the comparison are false.
            Assert.Equal(b.IsLeftWin, b.Results.Count(r => r) == 3);
            Assert.Equal((b.Results.Count(r => r), b.Results.Count(r => !r)), (b.Left!.WinCount, b.Right!.WinCount));
        });

        game.Send(new C2SCrossPersonPlayOffBattleReportReq { Index = 6, CrossType = 1 });
        var reports = Await<S2CCrossPersonPlayOffBattleReportAck>(game, RawClient.IdOf<S2CCrossPersonPlayOffBattleReportAck>()).ReportInfo!.Reports;
        // Zip stops at the shorter list, so the counts must agree first or a missing report would
        // go unnoticed below.
        Assert.Equal(final.Battles[6].Results.Count, reports.Count);
        Assert.All(reports.Zip(final.Battles[6].Results), e =>
        {
            Assert.Equal(e.Second ? Name(final.Battles[6].Left) : Name(final.Battles[6].Right), e.First.Winner!.SummaryInfo!.Name);
            Assert.Equal(e.Second, e.First.Report!.WinnerIsLeft);
        });
        // Report times are in milliseconds, and each neighbouring pair lies 300,000 apart, the
        // five minutes between rounds.
        Assert.True(reports.Zip(reports.Skip(1)).All(p => p.Second.Time - p.First.Time == 5 * 60_000));
        game.Dispose();

        // The rounds played are kept in the player file: after a restart and a week later, the same bracket shows until the next playoff day.
        var again = Enter();
        // Six days after Sunday 21:20 is Saturday 21:20, the evening before the next playoff day
        // starts.
        Clock.Now = Clock.Now.AddDays(6);
        Assert.Equal(final.Battles.Select(b => string.Join(",", b.Results)), Bracket(again).Battles.Select(b => string.Join(",", b.Results)));
    }

    [Fact]
    public void A_support_costs_its_price_once_per_fight_and_only_before_the_fight_s_first_round()
    {
        // A support costs 100 here, so 150 pays for one and leaves 50, too little for a second.
        var game = Enter(crystals: 150);
        At(10, 31);
        // The count is compared with its earlier value, since a fighter may have supporters before
        // the guest adds one.
        var before = Bracket(game).Battles[1].Left!.BeBetCount;

        Assert.Equal(Bet.Success, Support(game, 1, left: true));
        Assert.Equal(50, Server.Players.Snapshot(Server.Players.Find("guest")!)!.Value.Player.PropertyBaseInfo!.Crystal);
        var fight = Bracket(game).Battles[1];
        Assert.Equal((CrossPersonPlayOffInfoProto.BetStatusEnum.Left, before + 1), (fight.IsBet, fight.Left!.BeBetCount));
        // With 50 crystals left, each of these could also fail for money. The codes show that a
        // repeated support, a fight not yet in the bracket (5 is a semi-final) and a fight already
        // begun are all reported ahead of the missing crystals.
        Assert.Equal(Bet.IsAlreayBet, Support(game, 1, left: false));
        Assert.Equal(Bet.MoneyLess, Support(game, 0, left: true));
        Assert.Equal(Bet.IndexError, Support(game, 5, left: true));
        At(20, 0);
        Assert.Equal(Bet.StatusNotMatch, Support(game, 2, left: true));

        game.Send(new C2SCrossPersonPlayOffBetRankingReq { CrossType = 1 });
        var ranking = Await<S2CCrossPersonPlayOffBetRankingAck>(game, RawClient.IdOf<S2CCrossPersonPlayOffBetRankingAck>()).Info!.Items;
        Assert.Equal(8, ranking.Count);
        Assert.Equal(Enumerable.Range(1, 8), ranking.Select(i => i.Ranking));
        // Compared with its own descending sort, so equal counts may stand next to each other.
        Assert.Equal(ranking.Select(i => i.Count).OrderByDescending(c => c), ranking.Select(i => i.Count));
    }

    [Fact]
    public void A_support_is_refused_one_crystal_short_with_nothing_kept_and_taken_at_exactly_the_price()
    {
        var price = LeagueTables.Load(StandIn.Battles.SampleTables.DefaultFolder, out _)!.Global.CrossPersonPlayOffBetCost;
        var game = Enter(crystals: price - 1);
        At(10, 31);
        // Asked once before the snapshot, so that anything this first request may write to the
        // player is not taken for a trace of the refused support.
        Bracket(game);
        var guest = Server.Players.Find("guest")!;
        // The whole player is encoded and compared, so a change in any encoded field shows, not
        // just one in the crystals.
        var before = Convert.ToBase64String(ProtoCodec.Encode(guest.Player!));
        Assert.Equal(Bet.MoneyLess, Support(game, 1, left: true));
        Assert.Equal(before, Convert.ToBase64String(ProtoCodec.Encode(guest.Player!)));
        Assert.Equal(CrossPersonPlayOffInfoProto.BetStatusEnum.None, Bracket(game).Battles[1].IsBet);

        Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = price);
        Assert.Equal(Bet.Success, Support(game, 1, left: false));
        Assert.Equal(0, guest.Player!.PropertyBaseInfo!.Crystal);
        Assert.Equal(CrossPersonPlayOffInfoProto.BetStatusEnum.Right, Bracket(game).Battles[1].IsBet);
        // The crystals are refilled so that the refusal can only come from the support already
        // given.
        Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = price);
        before = Convert.ToBase64String(ProtoCodec.Encode(guest.Player!));
        Assert.Equal(Bet.IsAlreayBet, Support(game, 1, left: true));
        Assert.Equal(before, Convert.ToBase64String(ProtoCodec.Encode(guest.Player!)));
    }

    public override void Dispose()
    {
        // The folder is deleted last, after the base class has cleaned up, as the server works in
        // it.
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
