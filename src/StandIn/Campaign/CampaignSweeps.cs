/*
 * Settles several runs of one level at once on the player record handed in, without a battle.
 * Sweep first picks a code and a reason from the conditions and returns early unless it is
 * Success; then it takes the crystals, books each run with a settlement of its own, and last
 * raises the day's counters. It neither loads nor stores the player, so the caller has to pass a
 * record that may be changed.
 */
using StandIn.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Campaign;

/// <summary>
/// A sweep of a level cleared with full stars: every run gives the level's gold, experience and drops and spends its
/// energy without a battle. Runs beyond the VIP level's free sweeps of the day cost crystals each. A refusal answers
/// its code and changes nothing.
/// </summary>
public sealed class CampaignSweeps(SampleTables tables)
{
    public S2CDuplicateBattleAck Sweep(PlayerAllInfoProto player, C2SDuplicateBattleReq request, BattleRandom random, out string reason)
    {
        RequiredRecords.Fill(player);
        var ack = new S2CDuplicateBattleAck { Code = Code.Error };
        var count = request.Count;
        if (count < 1 || !tables.Stages.TryGetValue(request.DuplicateId, out var stage))
        {
            reason = count < 1 ? $"a sweep of {count}" : "the stage does not exist";
            return ack;
        }
        var progress = player.QuestInfo!.Normal!;
        var property = player.PropertyBaseInfo!;
        var stars = progress.Duplicates.FirstOrDefault(d => d.DuplicateId == stage.Id)?.Star ?? 0;
        var daily = progress.DailyTimes.FirstOrDefault(d => d.DuplicateId == stage.Id);
        // Kept at zero or above: with 5 free sweeps and 7 used the result is 0, not -2.
        var free = Math.Max(0, (tables.VipLevels.GetValueOrDefault(property.VipLevel)?.FreeSweepCount ?? 0) - progress.FreeSweepUsedCount);
        var price = count > free ? count * tables.Global.SweepPrice : 0;
        (ack.Code, reason) =
            stars == 0 ? (Code.PrevDuplicateIsNotOpen, "the stage is not cleared")
            : stars < tables.Global.SweepEnableStarCount ? (Code.SweepNotMaxStar, $"{stars} stars")
            : stage.LimitTimes > 0 && (daily?.Times ?? 0) + count > stage.LimitTimes ? (Code.TimesLess, $"{daily?.Times ?? 0} of {stage.LimitTimes} attempts used")
            : property.Energy < stage.Energy * count ? (Code.EnergyLess, $"{property.Energy} energy for {count} runs of {stage.Energy}")
            : property.Crystal < price ? (Code.SweepMoneyLess, $"{property.Crystal} crystals of {price}")
            : (Code.Success, $"{count} runs, {price} crystals");
        // The first failing condition sets the code, in the order stars, attempts, energy,
        // crystals. The request passes whole or not at all: with 2 of 3 attempts used, 2 more runs
        // make 4 and are refused, though one would fit.
        if (ack.Code != Code.Success) return ack;

        property.Crystal -= price;
        for (var run = 0; run < count; run++)
        {
            // Built before the run is booked, so CurLevel is the level the run started at;
            // LevelupInfo, filled after it, holds the level it ended at.
            var settlement = new DuplicateSettlementProto
            {
                DuplicateId = stage.Id, Star = stars, GoldAdd = stage.Gold, ExpAdd = stage.Exp, EnergySub = stage.Energy,
                CurLevel = property.Level, CurExpPercentage = "0",
            };
            property.Gold += stage.Gold;
            property.Energy -= stage.Energy;
            property.ExpTotal += stage.Exp;
            // Comes after the experience is added and before LevelupInfo is filled, so a level
            // gained by this run shows in its own settlement.
            tables.LevelUp(property);
            CampaignBattles.Drop(player, tables, stage, [], random, settlement);
            settlement.LevelupInfo = new DuplicateLevelupInfoProto
            {
                Level = property.Level, ExpPercentage = "0", Energy = property.Energy, EnergyMax = tables.LevelOf(property.ExpTotal).EnergyMax,
            };
            ack.Settlements.Add(settlement);
        }
        // A missing record counted as zero attempts above; it is created only now, so a refused
        // sweep adds none.
        if (daily == null) progress.DailyTimes.Add(daily = new DuplicateDailyTimesProto { DuplicateId = stage.Id });
        daily.Times += count;
        progress.FreeSweepUsedCount += count;
        return ack;
    }
}
