using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.SideModes;

/// <summary>The trial's requests against the stand-in's tower over loopback, for a guest whose strong heroes stand in columns 0 and 2.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TrialRequestTests : IDisposable
{
    readonly TrialSession _trial = new(standIn: Net.ServerNoon.Options);

    ScreenSession Screens => _trial.Screens;

    public void Dispose() => _trial.Dispose();

    /// <summary>
    /// The reply comes as a function and not as a value, so that it is read from the operation
    /// after it has been run.
    /// </summary>
    T Run<T>(Operation op, Func<T?> reply) where T : class => _trial.Run(op, reply);

    S2CTrialInfoAck Load() => _trial.Load();

    /// <summary>
    /// A superIndex of -1 means the ladder's current stage, and bosses are named from 1. The
    /// columns are the numbers the client gave them, with borrowed ones from 3 upwards.
    /// </summary>
    S2CTrialStartBattleAck Start(int superIndex, List<int> columns)
    {
        var op = new KickOffSmeltJourneyOperation(superIndex, columns);
        return Run(op, () => op.ACK);
    }

    /// <summary>
    /// Takes the same numbering as Start: -1 for the current stage, 1 for the first boss.
    /// </summary>
    S2CTrialStageRewardAck Claim(int superIndex)
    {
        var op = new ObtainSmeltJourneyTreasureOperation(superIndex);
        return Run(op, () => op.ACK);
    }

    [Fact]
    public void A_fight_with_two_own_columns_and_a_friend_makes_the_stage_claimable_and_its_treasure_moves_the_ladder_on()
    {
        var info = Load().TrialInfo!;
        Assert.Equal((0, false), (info.StageIndex, info.IsStageEnableReward));
        Assert.NotNull(info.Stage?.SummaryInfo?.Name);
        // The names are sorted before comparing, so the test does not depend on the order in which
        // the server lists the friends.
        Assert.Equal(["云歌", "苍月"], info.Friends.Select(f => f.SummaryInfo!.Name).Order(StringComparer.Ordinal));
        Assert.Single(info.Strangers);
        Assert.Equal([0, 2], SmeltJourney.InSupportersIndex());
        // The name is read before the column moves to the board, because Backups[0] is a different
        // column afterwards.
        var friend = SmeltJourney.Backups[0].Name;

        SmeltJourney.GetOnBoard(0, -1);
        var start = Start(-1, SmeltJourney.InSupportersIndex());
        var sent = Screens.LastSent<C2STrialStartBattleReq>();
        // The client's -1 travels as 0 on the wire, which is why bosses have to be counted from 1.
        Assert.Equal(0, sent.SuperSatgeId);
        // The guest's columns 0 and 2 keep their numbers although column 1 is empty, and the first
        // friend is 3.
        Assert.Equal([0, 2, 3], sent.ReplaceColumnIndexs);
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Success, start.Code);
        Assert.True(start.BattleReport!.WinnerIsLeft, "the level-80 heroes lost");
        // The friend's column fought beside the guest's two.
        Assert.Equal(3, start.BattleReport.LeftFormation!.Column);
        // Two different owners among the fighting heroes show that the friend's heroes really
        // joined the guest's.
        Assert.Equal(2, start.BattleReport.LeftFormation.HerosFormation.Select(h => h.PlayerId).Distinct().Count());

        // Loads again because the win and the used-up friend are changes in the server's tower.
        info = Load().TrialInfo!;
        Assert.True(info.IsStageEnableReward);
        Assert.DoesNotContain(info.Friends, f => f.SummaryInfo!.Name == friend);
        // The stage is beaten but unclaimed, and in that state a further fight is refused.
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Error, Start(-1, [0]).Code);

        var claim = Claim(-1);
        Assert.Equal(S2CTrialStageRewardAck.ResultCode.Success, claim.Code);
        Assert.Equal(50, SmeltJourney.GetAddedTrialCoins(claim));
        // The claim moves the stage from 0 to 1, clears the reward flag and brings the coins to
        // 50. With the flag cleared, the second claim below fails.
        Assert.Equal((1, false, 50), (claim.TrialInfo!.StageIndex, claim.TrialInfo.IsStageEnableReward, claim.TrialInfo.TrialCoin));
        Assert.Equal(S2CTrialStageRewardAck.ResultCode.Error, Claim(-1).Code);
    }

    [Fact]
    public void A_boss_is_named_from_one_and_refused_until_its_three_stages_are_claimed()
    {
        Load();
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Error, Start(2, [0]).Code);
        Assert.Equal(2, Screens.LastSent<C2STrialStartBattleReq>().SuperSatgeId);
        // Column 9 was never offered, and the next call sends no columns at all. Both are refused
        // and leave the ladder at its first stage, as the count of three further down confirms.
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Error, Start(-1, [9]).Code);
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Error, Start(-1, []).Code);

        // Each win is claimed before the next fight, since an unclaimed stage blocks another
        // start.
        for (var stage = 0; stage < 3; stage++)
        {
            Assert.True(Start(-1, [0, 2]).BattleReport!.WinnerIsLeft);
            Assert.Equal(S2CTrialStageRewardAck.ResultCode.Success, Claim(-1).Code);
        }
        var boss = Assert.Single(Load().TrialInfo!.SuperStages);
        // The first boss has StageIndex 0 in the tower, yet the client starts and claims it as 1.
        Assert.Equal((0, false, true), (boss.StageIndex, boss.IsEnableReward, boss.Formation!.IsMirror));
        Assert.EndsWith(SmeltJourney.ShadowSuffix, boss.Formation.SummaryInfo!.Name, StringComparison.Ordinal);
        // Three stages reach one boss, and that boss is still listed, so golden is 1 - 1 = 0.
        Assert.Equal((3, 0), (SmeltJourney.GetSilverBoxCount(), SmeltJourney.GetGoldenBoxCount()));

        Assert.True(Start(1, [0, 2]).BattleReport!.WinnerIsLeft);
        Assert.True(Load().TrialInfo!.SuperStages[0].IsEnableReward);
        Assert.Equal(S2CTrialStageRewardAck.ResultCode.Success, Claim(1).Code);
        // Claiming takes the boss off the list, and this raises the golden count to 1.
        Assert.Empty(Load().TrialInfo!.SuperStages);
        Assert.Equal(1, SmeltJourney.GetGoldenBoxCount());
        // Three stages at 50 and one boss at 150 make 300 coins.
        Assert.Equal(3 * 50 + 150, SmeltJourney.Coin);
    }

    [Fact]
    public void Reports_list_each_fight_and_replay_it_and_the_winnings_count_the_fights_against_each_guard()
    {
        Load();
        // Only one own column fights, so the test does not fix who wins. The checks below read the
        // result from the report.
        Start(-1, [0]);
        var list = new FetchSmeltJourneyBattleReportListOperation();
        var reports = Run(list, () => list.ACK).Reports!;
        var item = Assert.Single(reports.Stages);
        Assert.Empty(reports.SuperStages);
        Assert.Equal(SmeltJourney.TrialInfo!.Stage!.SummaryInfo!.PlayerId, item.SummaryInfo!.PlayerId);

        var detail = new RequestSmeltJourneyOneBattleReportOperation(item.Id, C2STrialReportDetailReq.TypeEnum.Stage);
        Assert.NotNull(Run(detail, () => detail.ACK).BattleReport?.RightFormation);
        // The id is right but belongs to a normal stage. Asking for it as a boss report must fail,
        // so id and kind go together.
        var wrongKind = new RequestSmeltJourneyOneBattleReportOperation(item.Id, C2STrialReportDetailReq.TypeEnum.SuperStage);
        Assert.Equal(S2CTrialReportDetailAck.ResultCode.Error, Run(wrongKind, () => wrongKind.ACK).Code);

        var winnings = new FetchSmeltJourneyWinningsOperation();
        var info = Run(winnings, () => winnings.ACK).Info!;
        // Every one of the nine guards and three bosses has an entry, including those nobody has
        // fought yet.
        Assert.Equal((9, 3), (info.StageWinnings.Count, info.SuperStageWinnings.Count));
        // Wins are counted for the guard and not for the challenger: a fight the guest won adds a
        // challenge but no win, and a lost one adds both.
        Assert.Equal((1, item.IsWin ? 0 : 1), (info.StageWinnings[0].TotalChallengeaCount, info.StageWinnings[0].WinCount));
        Assert.All(info.SuperStageWinnings, w => Assert.True(w.IsMirror));
    }

    [Fact]
    public void Strangers_are_sold_within_the_vip_limit_for_crystals_and_the_sweep_needs_vip_seven()
    {
        Load();
        var buy = new RefreshSmeltJourneyStrangersOperation();
        // The guest's VIP level has not been raised yet, and at that level the limit already
        // refuses the first purchase.
        Assert.Equal(S2CTrialRefreshStrangerAck.ResultCode.TimesIsMax, Run(buy, () => buy.ACK).Code);

        var guest = Screens.Session.Server.Players.Find("guest")!;
        var crystals = guest.Player!.PropertyBaseInfo!.Crystal;
        // The price is read from the shipped table, so the sums below follow the table when it
        // changes.
        var price = StandIn.Battles.SampleTables.Shipped(out _)!.Prices[1].Trial!.Count;
        // One crystal short at VIP 2: the limit now allows a purchase, so the refusal can only
        // come from the money. The balance must stay as it was.
        Screens.Session.Server.Players.Update(guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal) = (2, price - 1));
        // A fresh operation for each attempt keeps the earlier reply from being taken for the new
        // one.
        buy = new RefreshSmeltJourneyStrangersOperation();
        Assert.Equal(S2CTrialRefreshStrangerAck.ResultCode.MoneyIsLess, Run(buy, () => buy.ACK).Code);
        Assert.Equal(price - 1, guest.Player!.PropertyBaseInfo!.Crystal);
        Screens.Session.Server.Players.Update(guest, p => p.PropertyBaseInfo!.Crystal = crystals);
        var before = SmeltJourney.TrialInfo!.Strangers.Count;
        buy = new RefreshSmeltJourneyStrangersOperation();
        var bought = Run(buy, () => buy.ACK);
        Assert.Equal(S2CTrialRefreshStrangerAck.ResultCode.Success, bought.Code);
        var stranger = Assert.Single(bought.Strangers);
        // The purchase itself does not touch the client's list. The stranger joins it only through
        // UpdateStrangers below, which also gives the column its number.
        Assert.DoesNotContain(SmeltJourney.TrialInfo.Strangers, s => s.SummaryInfo!.PlayerId == stranger.SummaryInfo!.PlayerId);
        SmeltJourney.UpdateStrangers(bought.Strangers);
        Assert.Equal(crystals - price, guest.Player!.PropertyBaseInfo!.Crystal);
        // VIP 2 buys one a day.
        buy = new RefreshSmeltJourneyStrangersOperation();
        Assert.Equal(S2CTrialRefreshStrangerAck.ResultCode.TimesIsMax, Run(buy, () => buy.ACK).Code);
        Assert.Equal(crystals - price, guest.Player!.PropertyBaseInfo!.Crystal);
        // The bought column fights by the number the client gave it.
        var number = SmeltJourney.Backups[^1].IndicatorIndex;
        // Three own places, two friends and the strangers already there come first. With one
        // earlier stranger the new number is 3 + 2 + 1 = 6.
        Assert.Equal(3 + 2 + before, number);
        // Only the bought column is sent, so success means that the server gives it the same
        // number as the client.
        Assert.Equal(S2CTrialStartBattleAck.ResultCode.Success, Start(-1, [number]).Code);

        var sweep = new SweepSanctuary();
        Assert.Equal(S2CTrialOneKeyStartBattleAck.ResultCode.Error, Run(sweep, () => sweep.ack).Code);
        Assert.Contains(Screens.Session.App.Log.Lines, l => l.Contains("S2CTrialOneKeyStartBattleAck : 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sweep_claims_the_stages_the_formation_beats_up_to_the_first_boss_and_the_guard_record_is_cleared_without_a_wait()
    {
        var guest = Screens.Session.Server.Players.Find("guest")!;
        // The level is raised on the server's player, because the server decides whether a sweep
        // is allowed.
        Screens.Session.Server.Players.Update(guest, p => p.PropertyBaseInfo!.VipLevel = 7);
        Load();
        var sweep = new SweepSanctuary();
        var swept = Run(sweep, () => sweep.ack);
        Assert.Equal(S2CTrialOneKeyStartBattleAck.ResultCode.Success, swept.Code);
        Assert.Equal(3, swept.Changes.Count);
        // Three stages at 50 coins make 150. The ladder stops at 3, and a second sweep below
        // brings no further changes.
        Assert.Equal((3, 150), (swept.TrialInfo!.StageIndex, swept.TrialInfo.TrialCoin));
        sweep = new SweepSanctuary();
        Assert.Empty(Run(sweep, () => sweep.ack).Changes);

        var record = new RequestSmeltJourneyRecordOperation();
        // A guest with no guard record gets IsClearAlready and not Success.
        Assert.Equal(S2CTrialRecordInfoAck.ResultCode.IsClearAlready, Run(record, () => record.ACK).Code);
        var waiting = Screens.Session.Net.WaitingCount;
        new ClearSmeltJourneyRecordOperation().Do(_ => { }, null);
        // The clearing must not add to the requests that wait for a reply. Nothing signals its
        // end, so the next line polls until the server has received it.
        Assert.Equal(waiting, Screens.Session.Net.WaitingCount);
        _trial.Until(() => Screens.Sent<C2STrialRecordClearReq>() == 1, "the clearing did not arrive");
    }
}
