/*
 * Checks what the league keeps in the player file: fights, ladder win rates and the finished
 * season with its reward. Enter can be called twice in a test, and the second server then works on
 * the first one's folder, which is how a restart is played. A new week is made by moving the
 * shared clock seven days on, and the next request shows the change. Requests name their kind of
 * league, since each kind has its own record.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.League;

namespace StandIn.Tests.League;

/// <summary>The stand-in's weekly league over the wire: kept per kind in the player file, turned by the server's clock.</summary>
public sealed class LeagueSeasonTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-league-").FullName;

    (RawClient Game, S2CEnterGameAllInfoNtf Entry) Enter()
    {
        // The folder belongs to the test instance, not to the call, so progress carries over to
        // the next server. The level is set before the login.
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 40);
        return InGame();
    }

    static S2CCrossPersonInfoAck Info(RawClient game, int kind)
    {
        game.Send(new C2SCrossPersonInfoReq { CrossType = kind });
        return Await<S2CCrossPersonInfoAck>(game, RawClient.IdOf<S2CCrossPersonInfoAck>());
    }

    /// <summary>The next frame of the id, past the notices the server sends between replies.</summary>
    static T Await<T>(RawClient game, int id) where T : class
    {
        while (true)
        {
            // Null means that no frame came, which ends the loop with a failure.
            var frame = game.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"no frame came; expected {id}");
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        }
    }

    [Fact]
    public void A_fight_is_kept_in_the_player_file_for_its_kind_and_its_report_replays_the_same_battle_after_a_restart()
    {
        var (game, _) = Enter();
        game.Send(new C2SCrossPersonTargetReq { CrossType = 1 });
        var targets = game.Read<S2CCrossPersonTargetAck>().Targets;
        game.Send(new C2SCrossPersonBattleReq { Id = targets[0].Id, CrossType = 1 });
        var fight = game.Read<S2CCrossPersonBattleAck>();
        Assert.Equal(S2CCrossPersonBattleAck.ResultCode.Success, fight.Code);
        // The sign of the score change must match the winner: above zero when the left side won,
        // zero or below otherwise.
        Assert.Equal(fight.ReportProto!.WinnerIsLeft, fight.ScoreChange > 0);
        game.Dispose();

        var (again, _) = Enter();
        var info = Info(again, 1).Info!;
        // One of the ten battles is used, and the score starts at 200: a change of 10, say, would
        // give 210.
        Assert.Equal((9, 200 + fight.ScoreChange), (info.RemainBattleCount, info.SeasonInfo!.Score));
        // The other kind still has all ten battles, so the fight was booked for kind 1 alone.
        Assert.Equal(10, Info(again, 0).Info!.RemainBattleCount);
        again.Send(new C2SCrossPersonBattleReportReq { CrossType = 1 });
        var report = Assert.Single(again.Read<S2CCrossPersonBattleReportAck>().Reports);
        Assert.Equal((fight.ReportProto.WinnerIsLeft, fight.ScoreChange, targets[0].SummaryInfo!.SummaryInfo!.Name), (report.IsWin, report.Score, report.Summary!.SummaryInfo!.Name));
        again.Send(new C2SCrossPersonBattleReportDetailReq { Index = 0, CrossType = 1 });
        var replay = again.Read<S2CCrossPersonBattleReportDetailAck>().ReportProto!;
        // The replay is compared by winner and number of rounds, not round by round.
        Assert.Equal((fight.ReportProto.WinnerIsLeft, fight.ReportProto.Rounds.Count), (replay.WinnerIsLeft, replay.Rounds.Count));
    }

    [Fact]
    public void The_rank_list_s_ladder_players_come_with_fights_of_their_own_whose_win_rates_a_restart_keeps()
    {
        List<(string?, int)> Rates(RawClient game)
        {
            game.Send(new C2SCrossPersonRankingListReq { CrossType = 1 });
            // Only entries named in the sample ladder are kept, so the guest's own rate does not
            // count.
            return [.. Await<S2CCrossPersonRankingListAck>(game, RawClient.IdOf<S2CCrossPersonRankingListAck>()).Rankings
                .Where(r => StandIn.Arena.SampleLadder.Players.Any(p => p.Name == r.Summary!.SummaryInfo!.Name)).Select(r => (r.Summary!.SummaryInfo!.Name, r.Wins))];
        }
        var (game, _) = Enter();
        var rates = Rates(game);
        Assert.Equal(StandIn.Arena.SampleLadder.Players.Count, rates.Count);
        // Both ends are allowed; a rate of 0 would mean a player without a single win.
        Assert.All(rates, r => Assert.InRange(r.Item2, 1, 100));
        game.Dispose();

        var (again, _) = Enter();
        // Compares names, rates and their order.
        Assert.Equal(rates, Rates(again));
    }

    [Fact]
    public void A_new_week_keeps_the_finished_season_until_its_reward_is_picked_up()
    {
        var (game, entry) = Enter();
        var score = Info(game, 1).Info!.SeasonInfo!.Score;
        // Exactly one week later, so the season read above is now the finished one.
        Clock.Now = Clock.Now.AddDays(7);

        var next = Info(game, 1);
        // The finished season appears both as the last one, waiting for its reward, and in the
        // history.
        Assert.Equal((score, score), (next.LastSeasonInfo!.Score, next.HistorySeasonInfo!.Score));
        game.Send(new C2SCrossPersonPickScoreRankingReq { CrossType = 1 });
        var reward = Await<S2CCrossPersonPickScoreRankingAck>(game, RawClient.IdOf<S2CCrossPersonPickScoreRankingAck>());

        Assert.Equal(S2CCrossPersonPickScoreRankingAck.ResultCode.Success, reward.Code);
        Assert.Contains(reward.NormalRewards, t => t.Id == LeagueSeasons.BeanId && t.Count > 0);
        // Picking up the reward clears the finished season, which is why the second request below
        // is refused.
        Assert.Null(Info(game, 1).LastSeasonInfo);
        game.Send(new C2SCrossPersonPickScoreRankingReq { CrossType = 1 });
        Assert.Equal(S2CCrossPersonPickScoreRankingAck.ResultCode.PickNotEnabel, Await<S2CCrossPersonPickScoreRankingAck>(game, RawClient.IdOf<S2CCrossPersonPickScoreRankingAck>()).Code);
        // The entry notice holds the crystals as they were at login, before the reward was paid.
        Assert.True(entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal < Server.Players.Snapshot(Server.Players.Find("guest")!)!.Value.Player.PropertyBaseInfo!.Crystal);
    }

    /// <summary>The finished season pays its division's crystals and a bean a division: the first, the last, and one point below the last.</summary>
    [Theory]
    [InlineData(0, 50, 1)]
    [InlineData(999, 200, 4)]
    [InlineData(1000, 250, 5)]
    [InlineData(5000, 250, 5)]
    public void The_season_reward_is_that_of_the_division_its_score_reached(int score, int crystals, int beans)
    {
        // Each division reached is worth 50 crystals and one bean: 999 points pay 200 and 4, one
        // more point pays 250 and 5, and 5000 points pay no more than that.
        var (game, _) = Enter();
        Info(game, 1);
        var guest = Server.Players.Find("guest")!;
        // The score is written straight into the stored season, in place of the many fights it
        // would take.
        Server.Players.League(guest, 1, true, r => r.Season.Score = score);
        // Adds up every stack of the bean; a player without a bag or consumables counts as 0.
        int Beans() => Server.Players.Snapshot(guest)!.Value.Player.BagInfo?.Consume?.Items.Where(i => i.Id == LeagueSeasons.BeanId).Sum(i => i.Number) ?? 0;
        var before = (Server.Players.Snapshot(guest)!.Value.Player.PropertyBaseInfo!.Crystal, Beans());
        Clock.Now = Clock.Now.AddDays(7);

        // No league info is asked for after the clock moves, so the pick-up itself must notice
        // that the week has turned.
        game.Send(new C2SCrossPersonPickScoreRankingReq { CrossType = 1 });
        var reward = Await<S2CCrossPersonPickScoreRankingAck>(game, RawClient.IdOf<S2CCrossPersonPickScoreRankingAck>());

        Assert.Equal(S2CCrossPersonPickScoreRankingAck.ResultCode.Success, reward.Code);
        // Exactly two entries in this order, the one with id 5 carrying the crystals.
        Assert.Equal([(5, crystals), (LeagueSeasons.BeanId, beans)], reward.NormalRewards.Select(t => (t.Id, t.Count)));
        // The stored player must have gained the same amounts as the reply names. Item2 is the
        // bean count, which has no name in the tuple because it comes from a method call.
        Assert.Equal((before.Crystal + crystals, before.Item2 + beans), (Server.Players.Snapshot(guest)!.Value.Player.PropertyBaseInfo!.Crystal, Beans()));
    }
}
