using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn.League;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Game.Tests.Features.Pvp;

/// <summary>The league's requests against the stand-in over loopback, and what each reply leaves in the league's model.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LeagueOperationTests : IDisposable
{
    /// <summary>
    /// The playoff screen tests give their player this level too. It lies above level 35, where the
    /// league opens.
    /// </summary>
    public const int LeagueLevel = 40;

    /// <summary>
    /// The guest's level is raised on the server by the set-up step passed in here. As a field
    /// initializer it runs before the constructor's body, so the session exists when the league
    /// kind is set there.
    /// </summary>
    readonly ScreenSession _screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = LeagueLevel), standIn: Net.ServerNoon.Options);

    public LeagueOperationTests()
    {
        MakyouData.Clear();
        Me.Ins.CrossType = 1;
    }

    public void Dispose()
    {
        MakyouData.Clear();
        _screens.Dispose();
    }

    /// <summary>
    /// The callback shows that an answer came, not that it was a success: refused operations pass
    /// here too, so a test still has to look at the ACK's code.
    /// </summary>
    T Run<T>(T op) where T : Operation
    {
        var replied = false;
        op.Do(_ => replied = true, null);
        _screens.Settle();
        Assert.True(replied, _screens.Session.RecentTraffic);
        return op;
    }

    /// <summary>The boards asked for, the one on screen first.</summary>
    IEnumerable<string> Boards => _screens.Session.App.Log.Lines.Where(l => l.Contains("ShowOkMessage ", StringComparison.Ordinal))
        .Select(l => l[(l.IndexOf("ShowOkMessage ", StringComparison.Ordinal) + "ShowOkMessage ".Length)..]);

    [Fact]
    public void The_season_info_fills_the_model_and_carries_the_league_kind()
    {
        Run(new MakyouInfoOp());

        Assert.Equal(1, _screens.LastSent<C2SCrossPersonInfoReq>().CrossType);
        var info = MakyouData.CurrentInfo!;
        Assert.Equal(10, info.RemainBattleCount);
        // A new season starts from the player's level, here 40 times the score per level.
        Assert.Equal(LeagueLevel * LeagueSeasons.StartScorePerLevel, info.SeasonInfo!.Score);
        Assert.True(info.SeasonInfo.Ranking > 0);
        // The model keeps the player's id as invariant text, which is the form IsMe compares.
        Assert.Equal(Me.Ins.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), MakyouData.MyID);
        Assert.NotNull(MakyouData.LastChampionInfo?.SummaryInfo);
        Assert.Null(MakyouData.LatestSeasonSnap);
    }

    [Fact]
    public void A_fight_against_an_offered_opponent_keeps_its_result_and_its_report_replays_the_same_battle()
    {
        Run(new MakyouInfoOp());
        // Copied before the fight, because the reply puts a new info object in the model and the
        // old score could not be read from there.
        var scoreBefore = MakyouData.CurrentInfo!.SeasonInfo!.Score;
        var opponents = Run(new MakyouOpponentsOp()).ACK!;
        Assert.Equal(3, opponents.Targets.Count);
        Assert.All(opponents.Targets, t => Assert.True(t.ForamtionInfo?.HerosFormation.Count > 0));

        var fight = Run(new MakyouRegularFightStartOp(opponents.Targets[0].Id!));

        var ack = fight.ACK!;
        Assert.Equal(S2CCrossPersonBattleAck.ResultCode.Success, ack.Code);
        var after = MakyouData.AfterFightData!;
        Assert.Equal(ack.ReportProto!.WinnerIsLeft, after.IsWinner);
        Assert.Equal(ack.ScoreChange, after.PointChange);
        // The battle's outcome is not fixed, so both are allowed for: a win gives the score
        // offered for that opponent, a loss takes LossScore away.
        Assert.Equal(after.IsWinner ? opponents.Targets[0].WinGetScore : -LeagueSeasons.LossScore, after.PointChange);
        Assert.Equal(MakyouUtility.GetLevelByScore(scoreBefore), after.PreviousMakyouLevel);
        // The model takes over the reply's own info object, so the remaining fights go from 10 to
        // 9 without a further request.
        Assert.Same(ack.Info, MakyouData.CurrentInfo);
        Assert.Equal((9, scoreBefore + ack.ScoreChange), (MakyouData.CurrentInfo!.RemainBattleCount, MakyouData.CurrentInfo.SeasonInfo!.Score));

        var report = Assert.Single(Run(new MakyouReportListOP()).ACK!.Reports);
        Assert.Equal((after.IsWinner, true, ack.ScoreChange), (report.IsWin, report.IsAttack, report.Score));
        // The id 0 asks for the one report just listed, and its winner and number of rounds must
        // match the fight.
        var replay = Run(new MakyouRankReportDetialOP { id = 0 }).ACK!;
        Assert.Equal(S2CCrossPersonBattleReportDetailAck.ResultCode.Success, replay.Code);
        Assert.Equal(ack.ReportProto.WinnerIsLeft, replay.ReportProto!.WinnerIsLeft);
        Assert.Equal(ack.ReportProto.Rounds.Count, replay.ReportProto.Rounds.Count);
    }

    [Fact]
    public void Refusals_show_their_text_and_leave_the_model_as_it_was()
    {
        Run(new MakyouInfoOp());
        var info = MakyouData.CurrentInfo!;
        Run(new MakyouOpponentsOp());
        // The first change of opponents succeeds and starts the cool-down; the second one below
        // then runs into it.
        Run(new MakyouChangeOpponentsOp());
        var coolDownEnd = info.ChangeTargetFreeOverTime;
        Assert.True(MakyouUtility.FromTargetTimeToSeconds(coolDownEnd) > 0);

        Assert.Equal(S2CCrossPersonTargetAck.ResultCode.InCd, Run(new MakyouChangeOpponentsOp()).ACK!.Code);
        Assert.Equal(S2CCrossPersonBuyBattleCountAck.ResultCode.HasRemainBattleCount, Run(new MakyouBuyChallengeCountOp()).ACK!.Code);
        Assert.Equal(S2CCrossPersonPickScoreRankingAck.ResultCode.PickNotEnabel, Run(new MakyouPickupRegularRewardOp()).ACK!.Code);
        Assert.Equal(S2CCrossPersonBattleAck.ResultCode.TargetIdError, Run(new MakyouRegularFightStartOp("1")).ACK!.Code);

        Assert.Equal(["正在CD中", "挑战次数尚未用完，无需购买", "没有可供领取的奖励", "查找不到该对手"], Boards);
        // The same object with the same values shows that a refusal neither replaces the info nor
        // edits it.
        Assert.Same(info, MakyouData.CurrentInfo);
        Assert.Equal((coolDownEnd, 10, 0), (info.ChangeTargetFreeOverTime, info.RemainBattleCount, info.BuyBattleCount));
        Assert.Null(MakyouData.AfterFightData);
        Assert.Null(MakyouData.RegularRewards);
    }

    [Fact]
    public void The_regular_reward_sums_crystals_and_beans_of_its_normal_rewards_only()
    {
        _screens.Session.Server.RegisterHandler<C2SCrossPersonPickScoreRankingReq>((s, _) =>
        {
            var ack = new S2CCrossPersonPickScoreRankingAck { Code = S2CCrossPersonPickScoreRankingAck.ResultCode.Success };
            ack.NormalRewards.AddRange([Thing(ItemChangeProto.ItemType.Resource, 5, 100), Thing(ItemChangeProto.ItemType.Resource, 5, 50),
                Thing(ItemChangeProto.ItemType.Item, MakyouData.MagicBeanID, 3), Thing(ItemChangeProto.ItemType.Resource, 4, 999)]);
            ack.Comebackthings.Add(Thing(ItemChangeProto.ItemType.Resource, 5, 150));
            s.Reply(ack);
        });
        var op = Run(new MakyouPickupRegularRewardOp());

        var reward = MakyouData.RegularRewards!;
        Assert.Equal((150, 3), (reward.RewardDiamond, reward.RewardBean));
        // The item list comes from Comebackthings, which has one entry, and not from the four
        // normal rewards; adding the two together would count the crystals twice.
        Assert.Same(op.RewardItems, reward.RewardItems);
        Assert.Equal(150, Assert.Single(reward.RewardItems).Count);
    }

    static ThingProto Thing(ItemChangeProto.ItemType type, int id, int count) => new() { Type = type, Id = id, Count = count };

    [Fact]
    public void A_playoff_record_that_fails_its_check_is_refused_and_one_without_a_record_empties_the_kept_one()
    {
        var kept = new CrossPersonPlayOffInfoProto();
        MakyouData.PlayoffInfo = kept;
        var broken = new CrossPersonPlayOffInfoProto();
        for (var i = 0; i < 2; i++)
        {
            var battle = new CrossPersonPlayOffInfoProto.BattleOnceProto { Left = Fighter(i * 2), Right = Fighter(i * 2 + 1) };
            broken.Battles.Add(battle);
        }
        // Only the right fighter of the second battle is damaged, so one missing part is enough to
        // refuse the whole record.
        broken.Battles[1].Right!.Formation = null;
        // The handler captures this object, so setting its Info to null further down changes the
        // next reply without a new handler.
        var reply = new S2CCrossPersonPlayOffInfoAck { Code = S2CCrossPersonPlayOffInfoAck.ResultCode.Success, Info = broken };
        _screens.Session.Server.RegisterHandler<C2SCrossPersonPlayOffInfoReq>((s, _) => s.Reply(reply));

        var op = Run(new MakyouPlayoffInfoOp());

        // The server answered Success; the operation itself turns the code into Error when the
        // check fails, and the kept record stays in place.
        Assert.Equal(S2CCrossPersonPlayOffInfoAck.ResultCode.Error, op.ACK!.Code);
        Assert.Same(kept, MakyouData.PlayoffInfo);
        Assert.Equal(MakyouPlayoffInfoOp.NotIntact, ScreenMessage.Text);
        Assert.Single(_screens.Session.App.Log.Lines, l => l.Contains("Makyou Playoffs Data Error", StringComparison.Ordinal));

        reply.Info = null;
        Assert.Equal(S2CCrossPersonPlayOffInfoAck.ResultCode.Success, Run(new MakyouPlayoffInfoOp()).ACK!.Code);
        // A success without a record means there is none, so the kept one has to go; only a broken
        // record leaves it alone.
        Assert.Null(MakyouData.PlayoffInfo);
    }

    /// <summary>
    /// The player id is one more than the index, so that the first fighter does not get id 0.
    /// </summary>
    static CrossPersonPlayOffInfoProto.FighterProto Fighter(int i) => new()
    {
        Id = "f" + i, Formation = new BattleFormationProto(),
        Summary = new CrossPlayerSummaryInfoProto { ReamNum = 1, SummaryInfo = new PlayerSummaryInfoProto { PlayerId = (ulong)(i + 1), Name = "f" + i } },
    };

    [Fact]
    public void A_won_fight_s_reward_goes_to_the_player_and_its_show_things_are_only_shown()
    {
        var gold = Me.Ins.PlayerInfo.Gold;
        // Nothing has been won yet, so the first pick-up is refused; the reward group is then set
        // in the stored league record for the second.
        Assert.Equal(S2CrossPersonPickBattleRewardAck.ResultCode.PickNotEnbable, Run(new MakyouPickupBattleRewardOp()).ACK!.Code);
        _screens.Session.Server.Players.League(_screens.Session.Server.Players.Find("guest")!, 1, true, r => r.RewardGroupId = 1);

        var op = Run(new MakyouPickupBattleRewardOp());

        Assert.Equal(LeagueSeasons.FightRewardGold, Assert.Single(op.RewardItems).Count);
        // The gold rises by the real reward alone. The three show items have counts of their own,
        // and the gold among them is not added a second time.
        Assert.Equal(gold + LeagueSeasons.FightRewardGold, Me.Ins.PlayerInfo.Gold);
        Assert.Equal([LeagueSeasons.FightShowCrystals, 1, LeagueSeasons.FightRewardGold], new[] { op.FakeItem1, op.FakeItem2, op.FakeItem3 }.Select(h => h!.Count));
    }
}
