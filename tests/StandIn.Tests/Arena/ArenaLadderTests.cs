/*
 * Plays the arena over client connections: the ladder is read, a place is challenged, and the
 * fight is then looked up in the reports, the replay and the rank list of both players. Places on
 * the ladder count from 0, while a battle's answer counts them from 1, so the checks convert
 * between the two. Some tests start the server again on the same data folder to see what is kept;
 * others move the clock or set the crystals to end a cool-down. A successful challenge or purchase
 * is followed by a property notice, which the helpers read so that the next answer comes first.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Arena;
using StandIn.Battles;
using StandIn.Tests.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Code = Orlin.ProjectMirel.Protocol.S2CPVPBattleStartAck.ResultCode;

namespace StandIn.Tests.Arena;

/// <summary>The arena's ladder, reports, replays, rank list and cool-down, answered over loopback from the stored players.</summary>
public sealed class ArenaLadderTests : StandInTest
{
    /// <summary>
    /// A team in the text form GiveTeam takes. Tests that need a won fight rely on it beating the
    /// last ready-made player, so a change in the battle rules or tables can break them here.
    /// </summary>
    const string Strong = "0=140701@80,1=140801@80,2=140501@80,3=140601@80";

    /// <summary>
    /// The account must already be in the store, as a missing one fails with a null reference.
    /// </summary>
    ulong IdOf(string account) => Server.Players.Find(account)!.Player!.PlayerId;

    /// <summary>
    /// The check runs inside the update, and the message is filled by GiveTeam before Assert.True
    /// receives it, so a team that is not accepted fails the test with its reason.
    /// </summary>
    void Team(string account, string team) =>
        Server.Players.Update(Server.Players.Find(account)!, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, team, out var error), error));

    static S2CRankIngListAck Ladder(RawClient client)
    {
        client.Send(new C2SRankIngListReq());
        return client.Read<S2CRankIngListAck>();
    }

    /// <summary>
    /// The place is sent counted from 0, as the ladder lists it. Only a success is followed by the
    /// property notice, so a refused challenge leaves nothing more to read.
    /// </summary>
    static S2CPVPBattleStartAck Challenge(RawClient client, ulong target, int zeroBasedPlace)
    {
        client.Send(new C2SPVPBattleStartReq { TargetPlayerId = target, TargetRankingValue = zeroBasedPlace });
        var ack = client.Read<S2CPVPBattleStartAck>();
        if (ack.Code == Code.Success) client.Read<S2CPlayerPropertyInfoChangeNtf>();
        return ack;
    }

    /// <summary>
    /// Follows the same pattern as Challenge: the property notice is read only when the purchase
    /// went through.
    /// </summary>
    static S2CBuyFunctionAck Buy(RawClient client, C2SBuyFunctionReq.TypeEnum type)
    {
        client.Send(new C2SBuyFunctionReq { Type = type });
        var ack = client.Read<S2CBuyFunctionAck>();
        if (ack.Code == BuyCode.Success) client.Read<S2CPlayerPropertyInfoChangeNtf>();
        return ack;
    }

    [Fact]
    public void The_ladder_puts_the_ready_made_players_first_and_shows_the_guest_among_his_neighbours()
    {
        var (client, _) = InGame();

        var ack = Ladder(client);

        Assert.Equal(S2CRankIngListAck.ResultCode.Success, ack.Code);
        // Places count from 0, so with the ready-made players on 0 to Count - 1 the guest's place
        // equals their number.
        Assert.Equal(SampleLadder.Players.Count, ack.Ranking);
        Assert.Equal(SampleLadder.Players.Take(3).Select(p => p.Name), ack.Tops.Select(t => t.PlayerInfo!.Name));
        var all = ack.Tops.Concat(ack.Revenges).Concat(ack.Challenges).ToList();
        // Sorted together, the three lists give 0, 1, 2 and so on without a gap or a repeat: no
        // place is missing, and none is shown twice.
        Assert.Equal(Enumerable.Range(0, all.Count), all.Select(r => r.Rank).Order());
        Assert.Contains(ack.Challenges, r => r.Rank == ack.Ranking && r.PlayerInfo!.PlayerId == IdOf("guest"));
        Assert.Empty(ack.Revenges);
        Assert.All(all, r => Assert.NotEqual(0, r.PlayerInfo!.HeadIconId));
        // Each ready-made player shows his own captain's head.
        var heads = ack.Tops.Concat(ack.Challenges).Where(r => SampleLadder.Players.Any(p => p.Name == r.PlayerInfo!.Name)).ToList();
        // The name filter leaves the guest out, since the rule checked here is for the ready-made
        // players only.
        Assert.All(heads, r => Assert.Equal(r.PlayerInfo!.LeaderId, r.PlayerInfo.HeadIconId));
        Assert.True(heads.Select(r => r.PlayerInfo!.HeadIconId).Distinct().Count() > 1, "one portrait stands for every ladder player");
    }

    [Fact]
    public void A_won_challenge_swaps_places_and_both_players_keep_its_report_whose_replay_is_the_same_battle()
    {
        Team("guest", Strong);
        var (client, _) = InGame();
        // Counted from 0, so the player directly ahead is on own - 1. That is the last ready-made
        // player, who is challenged next.
        int own = Ladder(client).Ranking;
        var target = IdOf(SampleLadder.Players[^1].Account);

        var won = Challenge(client, target, own - 1);
        var after = Ladder(client);
        client.Send(new C2SRankIngBattleReportReq());
        var reports = client.Read<S2CRankIngBattleReportAck>();
        var entry = Assert.Single(reports.ReportInfo!.Items);
        client.Send(new C2SRankIngBattleReportDetailReq { Id = entry.Id });
        var replay = client.Read<S2CRankIngBattleReportDetailAck>();
        client.Send(new C2SRequirePVPRankReq());
        var ranks = client.Read<S2CRequirePVPRankAck>();

        Assert.True(won.Code == Code.Success && won.BattleReport!.WinnerIsLeft, "the strong team lost");
        // If the guest starts on place 20 counted from 0, the battle's answer says 21 before and
        // 20 after, and the ladder read later says 19.
        Assert.Equal((own + 1, own), (won.PrveRanking, won.CurRanking));
        Assert.Equal(own - 1, after.Ranking);
        // The best place is counted from 1: the guest now stands on own - 1, which is the place
        // numbered own.
        Assert.Equal(own, after.MaxRanking);
        Assert.Equal((SampleLadder.Players[^1].Name, true, 1), (entry.Targeter!.Name, entry.IsAttacker, entry.RankIngChange));
        Assert.Equal(S2CRankIngBattleReportDetailAck.CodeResult.Success, replay.Code);
        // The replay is compared as encoded bytes, so every encoded field has to match the battle
        // that was first sent.
        Assert.Equal(ProtoCodec.Encode(won.BattleReport), ProtoCodec.Encode(replay.BattleReport!));
        Assert.Equal(PlayerStore.GuestName, ranks.Rankers[own - 1].Name);

        // The beaten player sees the same fight as a defence that lost a place, and the guest as his avenger.
        Team(SampleLadder.Players[^1].Account, Strong);
        var (beaten, _) = InGame(SampleLadder.Players[^1].Account);
        Assert.Contains(Ladder(beaten).Revenges, r => r.PlayerInfo!.PlayerId == IdOf("guest"));
        beaten.Send(new C2SRankIngBattleReportReq());
        var defence = Assert.Single(beaten.Read<S2CRankIngBattleReportAck>().ReportInfo!.Items);
        // Both players hold the fight under the same id; the side and the sign of the change are
        // turned round for the defender.
        Assert.Equal((entry.Id, false, -1), (defence.Id, defence.IsAttacker, defence.RankIngChange));
    }

    [Fact]
    public void Each_player_keeps_his_newest_reports_across_a_restart_with_their_ids_and_replays()
    {
        var folder = Directory.CreateTempSubdirectory("standin-reports-").FullName;
        try
        {
            // A folder of its own lets the second start below read what the first one stored.
            Start(new StandInOptions { DataFolder = folder, Clock = Clock });
            var (guest, rival) = (Server.Players.Find("guest")!, Server.Players.Find(SampleLadder.Players[0].Account)!);
            // Records one report more than is kept. The change i % 3 - 1 runs through 0, 1 and -1,
            // and the time is i, so that each report's values can be worked out again from its
            // time after the restart.
            for (var i = 1; i <= ArenaReports.Kept + 1; i++)
                Server.Arena!.Reports.Record(guest, SampleLadder.Summary(Server, guest.Player!), rival, SampleLadder.Summary(Server, rival.Player!),
                    new BattleReportProto { UniqueSign = "fight " + i }, i % 3 - 1, i);

            Start(new StandInOptions { DataFolder = folder, Clock = Clock });
            var (client, _) = InGame();
            client.Send(new C2SRankIngBattleReportReq());
            var items = client.Read<S2CRankIngBattleReportAck>().ReportInfo!.Items;

            // The oldest of one past the limit is gone.
            Assert.Equal(Enumerable.Range(2, ArenaReports.Kept), items.Select(e => e.Id));
            Assert.Equal(Enumerable.Range(2, ArenaReports.Kept).Select(i => (long)i), items.Select(e => e.Time));
            // Report 21 has 21 % 3 - 1 = -1. The guest was passed first to Record, so he is the
            // attacker and the rival the other side in all of them.
            Assert.All(items, e => Assert.True(e.IsAttacker && e.RankIngChange == (int)e.Time % 3 - 1 && e.Targeter!.PlayerId == rival.Player!.PlayerId));
            client.Send(new C2SRankIngBattleReportDetailReq { Id = items[^1].Id });
            // The last id is Kept + 1, so the literal 21 ties this line to a limit of 20 and has
            // to change along with it.
            Assert.Equal("fight 21", client.Read<S2CRankIngBattleReportDetailAck>().BattleReport!.UniqueSign);
            // The rival's list is cut to the same length and holds the same fights as defences,
            // with the change negated.
            Assert.Equal(ArenaReports.Kept, Server.Arena!.Reports.Of(Server.Players.Find(rival.Key)!).Count(e => !e.IsAttacker && e.RankIngChange == -((int)e.Time % 3 - 1)));
            // A new fight after the restart goes on from the last id kept.
            (guest, rival) = (Server.Players.Find("guest")!, Server.Players.Find(rival.Key)!);
            // Both accounts were looked up again, because the ones held before belong to the
            // server that ran before the restart.
            Server.Arena.Reports.Record(guest, SampleLadder.Summary(Server, guest.Player!), rival, SampleLadder.Summary(Server, rival.Player!), new BattleReportProto(), 0, 22);
            Assert.Equal(22, Server.Arena.Reports.Of(guest)[^1].Id);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Another_players_report_is_not_replayed()
    {
        Team("guest", Strong);
        var (client, _) = InGame();
        // The arguments are evaluated first, so the ladder has been asked for and read before the
        // challenge is sent.
        Challenge(client, IdOf(SampleLadder.Players[^1].Account), Ladder(client).Ranking - 1);
        var (stranger, _) = InGame("friend-1");

        // Ids start at 1, so this names the guest's only fight, in which the stranger took no
        // part.
        stranger.Send(new C2SRankIngBattleReportDetailReq { Id = 1 });

        Assert.Equal(S2CRankIngBattleReportDetailAck.CodeResult.Error, stranger.Read<S2CRankIngBattleReportDetailAck>().Code);
    }

    [Fact]
    public void A_lost_challenge_starts_the_cool_down_until_crystals_end_it_and_a_new_day_gives_the_challenges_back()
    {
        var global = BattleSimulatorTests.Tables.Global;
        // Five crystals above the price, so that the purchase leaves a remainder that can be
        // checked.
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = global.ChallengableClearCDCost + 5);
        var (client, _) = InGame();
        Ladder(client);
        var top = IdOf(SampleLadder.Players[0].Account);

        // The guest keeps his starting team here, and the first place is expected to beat it; the
        // cool-down begins only with that loss.
        var lost = Challenge(client, top, 0);
        var refused = Challenge(client, top, 0);
        var guest = Server.Players.Find("guest")!;
        Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = global.ChallengableClearCDCost - 1);
        // The three parts run in order: the purchase one crystal short is refused, the balance is
        // read after it, and a further challenge shows that the cool-down still stands.
        var tooFew = (Buy(client, C2SBuyFunctionReq.TypeEnum.ClearPVPChallengeCDTime).Code, guest.Player!.PropertyBaseInfo!.Crystal, Challenge(client, top, 0).Code);
        Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = global.ChallengableClearCDCost + 5);
        var cleared = Buy(client, C2SBuyFunctionReq.TypeEnum.ClearPVPChallengeCDTime);
        // The cool-down is already gone, so this second purchase is refused. The balance of 5
        // checked below shows that it cost nothing.
        var nothingToClear = Buy(client, C2SBuyFunctionReq.TypeEnum.ClearPVPChallengeCDTime);
        var again = Challenge(client, top, 0);
        Clock.Now += TimeSpan.FromDays(1);
        var nextDay = Ladder(client);

        Assert.True(lost.Code == Code.Success && !lost.BattleReport!.WinnerIsLeft, "the starter team beat the first place");
        // The clock has moved on by a day since the fight, so that day is taken off again. The
        // table's cool-down is in seconds and the answer in milliseconds, and 1000L keeps the
        // product in long.
        Assert.Equal(Clock.Now.AddDays(-1).ToUnixTimeMilliseconds() + global.ChallengableCDTime * 1000L, lost.ChallengeCoolDownOverTime);
        // The refused challenge repeats the first end time, so trying early does not lengthen the
        // wait.
        Assert.Equal((Code.Error, lost.ChallengeCoolDownOverTime), (refused.Code, refused.ChallengeCoolDownOverTime));
        Assert.Equal((BuyCode.MoneyLess, global.ChallengableClearCDCost - 1, Code.Error), tooFew);
        Assert.Equal(BuyCode.Success, cleared.Code);
        Assert.Equal(5, Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Crystal);
        Assert.Equal(BuyCode.IsNotExhaustion, nothingToClear.Code);
        // Only the two fights that took place are counted; the refused attempts in between used up
        // no challenge.
        Assert.Equal((Code.Success, 2), (again.Code, again.ChallengeUsedCount));
        Assert.Equal(0, nextDay.ChallengeUsedCount);
    }

    [Fact]
    public void Places_and_the_day_s_challenges_are_kept_across_a_restart_and_an_unreadable_state_starts_afresh()
    {
        var folder = Directory.CreateTempSubdirectory("standin-arena-").FullName;
        try
        {
            Start(new StandInOptions { DataFolder = folder, Clock = Clock });
            Team("guest", Strong);
            var (client, _) = InGame();
            // Read before the fight, so that the place after the restart can be compared with the
            // one the guest started from.
            int own = Ladder(client).Ranking;
            Challenge(client, IdOf(SampleLadder.Players[^1].Account), own - 1);

            Start(new StandInOptions { DataFolder = folder, Clock = Clock });
            var (again, _) = InGame();
            var kept = Ladder(again);

            // The place won and the one challenge used both have to come from the data folder, as
            // the new server has seen no fight.
            Assert.Equal((own - 1, 1), (kept.Ranking, kept.ChallengeUsedCount));

            // Replaces the stored state with text that does not parse. The next start has to go on
            // without it, with no challenges used, and leave a line about it in the log.
            File.WriteAllText(Path.Combine(folder, ArenaState.FileName), "{ not json");
            Start(new StandInOptions { DataFolder = folder, Clock = Clock });
            var (fresh, _) = InGame();
            Assert.Equal(0, Ladder(fresh).ChallengeUsedCount);
            Assert.Contains(LogLines.Lines, l => l.Contains("the stored state of the arena", StringComparison.Ordinal));
        }
        finally
        {
            // The folder is removed even when a check fails, so that no stored data is left
            // behind.
            Directory.Delete(folder, true);
        }
    }
}
