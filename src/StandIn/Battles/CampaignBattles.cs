using System.Globalization;
using StandIn.Campaign;
using StandIn.Friends;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Battles;

/// <summary>
/// The campaign battle: checks that the stage is open and affordable, fights the player's formation (with a lent
/// supporter's hero in the slot asked for) against the stage's enemies and, on a win, gives stars, gold, experience
/// (with the energy of each level it reaches), the supporter's friendship points and the stage's drops, spends its
/// energy, marks the stage's task done when the battle met its goals and keeps the battle among the stage's records;
/// a loss costs the lesser energy. A request with a count is a sweep. A refused request answers its code and changes nothing.
/// </summary>
public sealed class CampaignBattles(StandInServer server, BattleSimulator simulator, CampaignRecords records, ActivityDungeons? activity = null)
{
    const string Category = "StandIn";

    SampleTables Tables => simulator.Tables;

    public void Register() => server.RegisterHandler<C2SDuplicateBattleReq>(Handle);

    void Handle(Connection session, C2SDuplicateBattleReq request)
    {
        var account = session.Account!;
        var ack = new S2CDuplicateBattleAck { Code = Code.Error };
        PlayerPropertyInfoProto? property = null;
        int friendship = 0;
        long seed = Random.Shared.NextInt64();
        server.Players.UpdateRecord(account, ActivityBoardRecord.Kind, (player, boards) =>
        {
            ack = Fight(player, boards, request, seed, out string reason);
            if (ack.Code != Code.Success) Log.Info(Category, $"connection {session.Id}: campaign battle on stage {request.DuplicateId} refused ({ack.Code}): {reason}");
            else (property, friendship) = (player.PropertyBaseInfo, player.FriendInfo?.FriendshipValue ?? 0);
        });
        // Required records the refusal leaves out still have to be written.
        session.Reply(RequiredRecords.Fill(ack));
        if (property != null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
        if (ack.Settlements.FirstOrDefault()?.FriendshipAdd > 0) session.Reply(new S2CFriendshipValueNtf { FriendshipValue = friendship });
        if (ack.Code == Code.Success && request.Count == 0 && ack.BattleReport?.WinnerIsLeft == true) server.Shops?.AppearAfterWin(session);
    }

    /// <summary>The reply to one request; the player changes only when the code is a success.</summary>
    public S2CDuplicateBattleAck Fight(PlayerAllInfoProto player, ActivityBoardRecord boards, C2SDuplicateBattleReq request, long seed, out string reason)
    {
        var refused = new S2CDuplicateBattleAck { Code = Code.Error };
        if (request.Type != C2SDuplicateBattleReq.DuplicateType.Normal)
        {
            if (activity != null) return activity.Fight(player, boards, request, seed, out reason);
            reason = "activity chapters are not served by this stand-in";
            return refused;
        }
        if (request.Count != 0) return new CampaignSweeps(Tables).Sweep(player, request, new BattleRandom(seed), out reason);
        if (!Tables.Stages.TryGetValue(request.DuplicateId, out var stage))
        {
            reason = "the stage does not exist";
            return refused;
        }
        RequiredRecords.Fill(player);
        var progress = player.QuestInfo!.Normal!;
        int StarsOf(int id) => progress.Duplicates.FirstOrDefault(d => d.DuplicateId == id)?.Star ?? 0;
        var property = player.PropertyBaseInfo!;
        var daily = progress.DailyTimes.FirstOrDefault(d => d.DuplicateId == stage.Id);
        (refused.Code, reason) =
            (stage.PreIds ?? []).FirstOrDefault(id => StarsOf(id) == 0) is int locked and > 0 ? (Code.PrevDuplicateIsNotOpen, $"stage {locked} comes first")
            : property.Energy < stage.Energy ? (Code.EnergyLess, $"{property.Energy} energy of {stage.Energy}")
            : stage.LimitTimes > 0 && (daily?.Times ?? 0) >= stage.LimitTimes ? (Code.TimesLess, $"{stage.LimitTimes} attempts used today")
            : (Code.Error, "");
        if (refused.Code != Code.Error) return refused;
        var left = BattleFormations.OfPlayer(player, out reason);
        if (left != null && request.ReplaceId != 0) LendSupporter(left, request, stage.Id);
        var right = left == null ? null : BattleFormations.OfEnemy(Tables, stage.EnemyFormationId, out reason);
        var report = right == null ? null : simulator.Fight(left!, right, seed, out reason);
        if (report == null) return refused;

        bool firstClear = StarsOf(stage.Id) == 0;
        var settlement = new DuplicateSettlementProto
        {
            DuplicateId = stage.Id,
            CurLevel = property.Level,
            CurExpPercentage = ExpShare(property.ExpTotal),
            LevelupInfo = new DuplicateLevelupInfoProto(),
        };
        if (report.WinnerIsLeft)
        {
            int fallen = ReportFacts.FallenOf(report, left: true);
            settlement.Star = fallen <= Tables.Global.ThreeStarsCondition ? 3 : fallen <= Tables.Global.TwoStarsCondition ? 2 : 1;
            settlement.GoldAdd = stage.Gold;
            settlement.ExpAdd = stage.Exp;
            settlement.EnergySub = stage.Energy;
            // Taking a supporter earns friendship points, more for a friend than for a stranger, also when he waits as the substitute.
            if (IsSupporter(player, request.ReplaceId)) settlement.FriendshipAdd = FriendRequests.IsFriend(player, request.ReplaceId) ? Tables.Global.FriendFp : Tables.Global.StrangeFp;
            var enemies = report.RightFormation!.HerosFormation.Select(h => h.Postion + report.LeftFormation!.Column * 3).ToArray();
            Drop(player, Tables, stage, enemies, new BattleRandom(seed), settlement);
            Record(progress, stage, settlement.Star, TaskDone(stage, report));
            records.Add(stage.Id, SampleFriends.Summary(server, player), report);
        }
        else settlement.EnergySub = Math.Min(property.Energy, Tables.Global.PVELoseDeclineEnergy.Normal);
        // The client keeps the task flag of the last settlement, so each one says whether the task is done by now,
        // at this clear or an earlier one.
        settlement.IsTaskFirstFinish = progress.Duplicates.FirstOrDefault(d => d.DuplicateId == stage.Id)?.IsTaskFirstFinish == true;
        property.Gold += settlement.GoldAdd;
        (player.FriendInfo ??= new FriendInfoProto()).FriendshipValue += settlement.FriendshipAdd;
        property.Energy -= settlement.EnergySub;
        property.ExpTotal += settlement.ExpAdd;
        Tables.LevelUp(property);
        var level = Tables.LevelOf(property.ExpTotal);
        settlement.LevelupInfo = new DuplicateLevelupInfoProto
        {
            Level = property.Level, ExpPercentage = ExpShare(property.ExpTotal), Energy = property.Energy, EnergyMax = level.EnergyMax,
        };
        reason = "";
        var ack = new S2CDuplicateBattleAck { Code = Code.Success, BattleReport = report, IsAlreadyChallanged = !firstClear };
        ack.Settlements.Add(settlement);
        return ack;
    }

    /// <summary>Whether this won battle meets the stage's task; a stage without one has nothing to meet.</summary>
    bool TaskDone(StageRow stage, BattleReportProto report)
    {
        if (stage.Task <= 0) return false;
        if (!Tables.StageTasks.TryGetValue(stage.Task, out var task))
        {
            Log.Warning(Category, $"stage {stage.Id} names the task {stage.Task}, which the tables lack");
            return false;
        }
        if (StageTaskGoals.Met(task, report, out string missed)) return true;
        Log.Info(Category, $"stage {stage.Id}: task {task.Id} not done: {missed}");
        return false;
    }

    /// <summary>The share of the current level's experience reached, as the settlement writes it.</summary>
    string ExpShare(int totalExp) => ExpShare(Tables, totalExp);

    /// <summary>The share of the current level's experience reached, as every settlement writes it.</summary>
    internal static string ExpShare(SampleTables tables, int totalExp)
    {
        var level = tables.LevelOf(totalExp);
        var next = tables.PlayerLevels.FirstOrDefault(l => l.Level == level.Level + 1);
        double share = next == null ? 1 : (double)(totalExp - level.LevelExp) / Math.Max(1, next.LevelExp - level.LevelExp);
        return Math.Clamp(share, 0, 1).ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>The stage's certain drops and, each by its chance, the others, each dropped by one of the enemies (-1 without any).</summary>
    internal static void Drop(PlayerAllInfoProto player, SampleTables tables, StageRow stage, int[] enemies, BattleRandom random, DuplicateSettlementProto settlement)
    {
        foreach (var drop in (stage.MustDropItems ?? []).Concat((stage.DropItems ?? []).Where(d => random.Chance(d.Probability))))
        {
            var fighter = enemies.Length == 0 ? -1 : enemies[random.Below(enemies.Length)];
            foreach (var change in PlayerRewards.Give(player, drop.Type, drop.Id, 1))
                settlement.Drop.Add(new DuplicateDropProto { FighterId = fighter, Item = change });
        }
    }

    /// <summary>
    /// The supporter's captain (else his first hero) takes the slot asked for; a slot outside the formation (the
    /// substitute's) or an unknown supporter leaves the side as it is.
    /// </summary>
    void LendSupporter(BattleFormationProto left, C2SDuplicateBattleReq request, int stage)
    {
        var owner = server.Players.FindByPlayerId(request.ReplaceId);
        var lender = owner == null ? null : server.Players.Snapshot(owner)?.Player;
        var side = lender == null ? null : BattleFormations.OfPlayer(lender, out _);
        var lent = side?.HerosFormation.FirstOrDefault(h => h.IsLeader) ?? side?.HerosFormation.FirstOrDefault();
        if (lent == null || request.ReplacePostion is < 0 or >= BattleFormations.Columns * 3)
        {
            Log.Info(Category, $"stage {stage}: the supporter {request.ReplaceId} at {request.ReplacePostion} does not fight");
            return;
        }
        left.HerosFormation.RemoveAll(h => h.Postion == request.ReplacePostion);
        left.HerosFormation.Add(new BattleFormationHeroProto { Postion = request.ReplacePostion, HeroInfo = lent.HeroInfo, PlayerId = request.ReplaceId });
    }

    bool IsSupporter(PlayerAllInfoProto player, ulong id) => id != 0 && id != player.PlayerId && server.Players.FindByPlayerId(id) != null;

    internal static void Record(QuestProto progress, StageRow stage, int stars, bool taskDone)
    {
        var cleared = progress.Duplicates.FirstOrDefault(d => d.DuplicateId == stage.Id);
        if (cleared == null) progress.Duplicates.Add(cleared = new DuplicateProto { DuplicateId = stage.Id });
        cleared.Star = Math.Max(cleared.Star, stars);
        cleared.IsTaskFirstFinish |= taskDone;
        if (stage.LimitTimes <= 0) return;
        var daily = progress.DailyTimes.FirstOrDefault(d => d.DuplicateId == stage.Id);
        if (daily == null) progress.DailyTimes.Add(daily = new DuplicateDailyTimesProto { DuplicateId = stage.Id });
        daily.Times++;
    }
}
