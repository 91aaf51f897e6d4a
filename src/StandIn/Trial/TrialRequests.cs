/*
 * Answers the client's trial tower requests, each through Change, which hands over the player's
 * record under the store's lock and resets it first if the trial day has turned. TrialTower picks
 * the guards and helpers, and BattleSimulator decides the fights. Start only marks a stage or boss
 * as beaten; Claim pays the treasure and moves the climb on, while Sweep does both at once for
 * normal stages. Helper columns in a start request are numbered by record.Offers, which
 * TrialTower.Info rewrites and BuyStranger extends, so those lists must reach the client before it
 * can name a helper.
 */
using System.Globalization;
using StandIn.Battles;

namespace StandIn.Trial;

/// <summary>
/// The trial tower's requests, answered from the player's trial record and the stored players: the tower, fights
/// computed by the battle simulator, the treasures, the sweep, the bought strangers, the reports with their replays,
/// the guards' winnings and the guard record. The record starts afresh when the trial day turns at the table's
/// refresh time, and keeps the day it ends as the player's guard record until he has read it.
/// </summary>
public sealed class TrialRequests(StandInServer server, BattleSimulator simulator)
{
    const string Category = "StandIn";
    /// <summary>The trial coins of a normal stage's and of a boss's treasure.</summary>
    public const int NormalTreasure = 50, BossTreasure = 150, TrialCoinCurrency = 8, CrystalCurrency = 5, SweepVip = 7, KeptReports = 10;

    readonly TrialTower _tower = new(server);

    SampleTables Tables => simulator.Tables;

    /// <summary>
    /// The handlers expect a session that already has an account. Each fight request draws its seed
    /// here, so Start and Sweep themselves hold no randomness. The replies that can move coins or
    /// crystals go through AnswerWithProperty.
    /// </summary>
    public void Register()
    {
        server.RegisterHandler<C2STrialInfoReq>((s, _) => Answer(s, OnInfo(s.Account!)));
        server.RegisterHandler<C2STrialStartBattleReq>((s, r) => Answer(s, Start(s.Account!, r, Random.Shared.NextInt64())));
        server.RegisterHandler<C2STrialStageRewardReq>((s, r) => AnswerWithProperty(s, Claim(s.Account!, r.SuperStageId)));
        server.RegisterHandler<C2STrialOneKeyStartBattleReq>((s, _) => AnswerWithProperty(s, Sweep(s.Account!, Random.Shared.NextInt64())));
        server.RegisterHandler<C2STrialRefreshStrangerReq>((s, _) => AnswerWithProperty(s, BuyStranger(s.Account!)));
        server.RegisterHandler<C2STrialBattleReportReq>((s, _) => Answer(s, Reports(s.Account!)));
        server.RegisterHandler<C2STrialReportDetailReq>((s, r) => Answer(s, Detail(s.Account!, r)));
        server.RegisterHandler<C2STrialChallengeWinningReq>((s, _) => Answer(s, Winnings(s.Account!)));
        server.RegisterHandler<C2STrialRecordInfoReq>((s, _) => Answer(s, Record(s.Account!)));
        server.RegisterHandler<C2STrialRecordClearReq>((s, _) => Answer(s, ClearRecord(s.Account!)));
    }

    static void Answer(Connection session, object ack) => session.Reply(RequiredRecords.Fill(ack));

    /// <summary>Replies, then tells the client the totals its coins and crystals now have.</summary>
    void AnswerWithProperty(Connection session, object ack)
    {
        Answer(session, ack);
        // The snapshot is read after the change is done, so it carries the new totals. It is sent
        // after a refusal too, with the totals unchanged.
        if (server.Players.Snapshot(session.Account!) is var (player, _)) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    long NowMs => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Days since 1970 in the server's zone, each starting at the refresh time.</summary>
    long TrialDay()
    {
        // A missing or unreadable refresh time leaves zero, so the day then turns at midnight.
        var refresh = TimeSpan.Zero;
        if (Tables.Global.TrialRefreshTime?.Split(':') is [var h, var m, ..] && int.TryParse(h, CultureInfo.InvariantCulture, out var hours) && int.TryParse(m, CultureInfo.InvariantCulture, out var minutes))
            refresh = new TimeSpan(hours, minutes, 0);
        // Taking the refresh time off the local clock moves the day's edge: with "05:00", 04:59
        // local becomes 23:59 of the day before and 05:00 becomes 00:00 of the new day.
        var local = NowMs + server.Options.TimeZoneRawOffsetMs - (long)refresh.TotalMilliseconds;
        return (long)Math.Floor(local / TimeSpan.FromDays(1).TotalMilliseconds);
    }

    /// <summary>
    /// Changes the player's trial record of today under the store's lock; a record of an earlier day is closed first.
    /// An account without a player gets the reply's error (its code's default).
    /// </summary>
    T Change<T>(Account account, Func<PlayerAllInfoProto, TrialRecord, T> change) where T : new()
    {
        var today = TrialDay();
        return server.Players.UpdateRecord(account, TrialRecord.Kind, (player, record) =>
        {
            // Any request can be the first of a new day, even one that only reads, so the check
            // stands here and the handlers may take the record as today's.
            if (record.Day != today) NewDay(player, record, today);
            return change(player, record);
        }, new T());
    }

    /// <summary>A new trial day: the climb, the helpers and the purchases start afresh; the reports stay.</summary>
    static void NewDay(PlayerAllInfoProto player, TrialRecord record, long today)
    {
        // Built before the reset below, which wipes the figures it reads. NormalWin counts claimed
        // stages, as StageIndex moves only on a claim; a stage beaten but not claimed is left out.
        // A newer day replaces a record that was not cleared.
        if (record.StageIndex > 0 || record.Battles.Any(b => b.Item?.Time > 0))
            record.PendingRecord = new TrialRecordProto
            {
                NormalWin = record.StageIndex,
                SuperWin = record.BossesClaimed.Count,
                TrialCoin = record.CoinsEarned,
                IsNormalStageNow = player.FormationInfo?.HerosIndexList.Any(i => i > 0) == true,
            };
        (record.Day, record.StageIndex, record.StageBeaten, record.BoughtTimes, record.OfferedFriends, record.CoinsEarned) = (today, 0, false, 0, 0, 0);
        record.BossesBeaten.Clear();
        record.BossesClaimed.Clear();
        record.UsedHelpers.Clear();
        // Yesterday's helper numbers end here: a start naming column 3 or higher is refused until
        // new offers are written. LastReportId is not reset, so the ids of the reports that stay
        // are not given out again.
        record.Offers.Clear();
    }

    /// <summary>
    /// Building the info also writes the offers into the record, which fixes the helper numbers for
    /// the next start. Change has closed an older day by then, so IsRecordExists already tells of a
    /// day that ended with this very request.
    /// </summary>
    S2CTrialInfoAck OnInfo(Account account) => Change(account, (player, record) =>
    {
        var ack = new S2CTrialInfoAck { Code = S2CTrialInfoAck.ResultCode.Success, TrialInfo = _tower.Info(player, record), BuyRefreshStrangerTimes = record.BoughtTimes };
        ack.IsRecordExists = record.PendingRecord is not null;
        return ack;
    });

    /// <summary>The side the board's columns make, in board order; null with the reason when a column is not on offer.</summary>
    BattleFormationProto? Board(PlayerAllInfoProto player, TrialRecord record, List<int> indicators, out string reason)
    {
        reason = "";
        // Null when the player has no formation; his own columns are then refused, but a board
        // made of helpers alone can still stand.
        var own = BattleFormations.OfPlayer(player, out _);
        var side = new BattleFormationProto { PlayerId = player.PlayerId, Column = indicators.Count };
        for (var k = 0; k < indicators.Count; k++)
        {
            BattleFormationProto? column;
            // Numbers 0 to 2 are the player's own columns, and higher ones index the offers after
            // taking off 3: 4 means Offers[1]. Used helpers keep their place in the list until
            // Info rewrites it, so the other numbers do not shift during that time; naming a used
            // one is refused.
            if (indicators[k] is >= 0 and < TrialTower.OwnColumns)
            {
                var c = indicators[k];
                column = own is null ? null : new BattleFormationProto();
                foreach (var hero in own?.HerosFormation.Where(h => h.Postion / 3 == c) ?? []) column!.HerosFormation.Add(hero);
                column?.LeaderHeroIndexs.AddRange(own!.LeaderHeroIndexs);
            }
            else if (indicators[k] - TrialTower.OwnColumns is var at && at >= 0 && at < record.Offers.Count && !record.UsedHelpers.Contains(record.Offers[at])
                && server.Players.FindByPlayerId(record.Offers[at]) is { } helper && server.Players.Snapshot(helper)?.Player is { } stored
                && BattleFormations.OfPlayer(stored, out _) is { } theirs)
                column = TrialTower.HelperColumn(theirs);
            else column = null;
            // An own column without heroes is refused like an unknown one, so each column of the
            // finished board holds at least one hero.
            if (column is not { HerosFormation.Count: > 0 })
            {
                reason = $"the column {indicators[k]} is not the player's nor on offer";
                return null;
            }
            // A position is column * 3 + row. The row is kept and the column becomes the place on
            // the board: a hero at 7 (column 2, row 1) whose column is named first goes to 0 * 3 +
            // 1 = 1.
            foreach (var hero in column.HerosFormation)
                side.HerosFormation.Add(new BattleFormationHeroProto { Postion = k * 3 + hero.Postion % 3, HeroInfo = hero.HeroInfo, IsLeader = hero.IsLeader, PlayerId = hero.PlayerId });
            // Each own column brings the player's whole leader list, so indexes already on the
            // side are skipped.
            side.LeaderHeroIndexs.AddRange(column.LeaderHeroIndexs.Where(i => !side.LeaderHeroIndexs.Contains(i)));
        }
        return side;
    }

    /// <summary>
    /// Runs one fight against the current normal stage or an open boss. A win sets a mark that
    /// Claim later turns into coins; a loss leaves the stage open for another try. A refusal
    /// changes neither marks nor helpers and only logs its reason.
    /// </summary>
    public S2CTrialStartBattleAck Start(Account account, C2STrialStartBattleReq request, long seed) => Change(account, (player, record) =>
    {
        var refused = new S2CTrialStartBattleAck { Code = S2CTrialStartBattleAck.ResultCode.Error };
        var (stages, bosses) = _tower.Guards(player.PlayerId);
        // Id 0 gives -1, the normal stage; id 1 gives boss 0. A normal stage whose treasure still
        // waits has no guard to fight, nor has a boss already beaten.
        var boss = request.SuperSatgeId - 1;
        TrialTower.Guard? guard = boss < 0
            ? record.StageIndex < stages.Count && !record.StageBeaten ? stages[record.StageIndex] : null
            : boss < bosses.Count && TrialTower.IsBossOpen(record, boss) && !record.BossesBeaten.Contains(boss) ? bosses[boss] : null;
        string reason;
        if (guard is null) reason = $"stage {request.SuperSatgeId} is not open to a fight";
        else if (request.ReplaceColumnIndexs.Count is 0 or > 9 || request.ReplaceColumnIndexs.Distinct().Count() != request.ReplaceColumnIndexs.Count) reason = "the board is empty, too long or names a column twice";
        else if (Board(player, record, request.ReplaceColumnIndexs, out reason) is { } left && simulator.Fight(left, guard.Formation, seed, out reason) is { } report)
        {
            if (report.WinnerIsLeft && boss < 0) record.StageBeaten = true;
            else if (report.WinnerIsLeft) record.BossesBeaten.Add(boss);
            // Helpers are spent by a fight, won or lost. The indexing cannot run past the list,
            // since Board has already accepted each of these numbers.
            record.UsedHelpers.AddRange(request.ReplaceColumnIndexs.Where(i => i >= TrialTower.OwnColumns).Select(i => record.Offers[i - TrialTower.OwnColumns]));
            // StageIndex has not moved yet, so it still names the stage just fought.
            Keep(record, guard, report, boss >= 0, boss < 0 ? record.StageIndex : boss);
            return new S2CTrialStartBattleAck { Code = S2CTrialStartBattleAck.ResultCode.Success, BattleReport = report };
        }
        Log.Info(Category, $"player {player.PlayerId}: trial start refused: {reason}");
        return refused;
    });

    void Keep(TrialRecord record, TrialTower.Guard guard, BattleReportProto report, bool super, int stage)
    {
        var item = new TrialBattleReporProto.ReporItemProto { SummaryInfo = guard.Summary, IsWin = report.WinnerIsLeft, Id = ++record.LastReportId, Time = NowMs };
        record.Battles.Add(new StoredTrialBattle { Item = item, Super = super, Report = report, Stage = stage });
        // Normal and boss fights are trimmed apart, oldest first, since new ones are added at the
        // end: an eleventh normal fight drops the oldest normal one and no boss report.
        foreach (var kind in new[] { false, true })
            while (record.Battles.Count(b => b.Super == kind) > KeptReports) record.Battles.Remove(record.Battles.First(b => b.Super == kind));
    }

    static ItemChangeProto Coins(PlayerAllInfoProto player, TrialRecord record, int count)
    {
        // The player must have his PropertyBaseInfo. The coins are counted twice on purpose: in
        // his total, and in CoinsEarned for the day's record.
        player.PropertyBaseInfo!.TrialCoin += count;
        record.CoinsEarned += count;
        return new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = TrialCoinCurrency, Count = count };
    }

    /// <summary>
    /// Pays one waiting treasure. Taking the mark away is part of the test, so a second claim of
    /// the same treasure finds nothing and gets the error. Claiming the third stage moves
    /// StageIndex from 2 to 3, which opens boss 0.
    /// </summary>
    public S2CTrialStageRewardAck Claim(Account account, int superStageId) => Change(account, (player, record) =>
    {
        var ack = new S2CTrialStageRewardAck { Code = S2CTrialStageRewardAck.ResultCode.Error };
        var boss = superStageId - 1;
        if (boss < 0 && record.StageBeaten)
        {
            (record.StageBeaten, record.StageIndex) = (false, record.StageIndex + 1);
            ack.Changes.Add(Coins(player, record, NormalTreasure));
        }
        else if (boss >= 0 && record.BossesBeaten.Remove(boss))
        {
            // IsBossOpen reads this list, so the boss closes here, and Sweep can pass him from now
            // on.
            record.BossesClaimed.Add(boss);
            ack.Changes.Add(Coins(player, record, BossTreasure));
        }
        else
        {
            Log.Info(Category, $"player {player.PlayerId}: no treasure of stage {superStageId} waits");
            return ack;
        }
        ack.Code = S2CTrialStageRewardAck.ResultCode.Success;
        // Rewrites the offers without the used helpers, so helper numbers may change; the next
        // start must use those of this reply.
        ack.TrialInfo = _tower.Info(player, record);
        return ack;
    });

    /// <summary>Fights the normal stages in turn with the player's own formation, claiming each won one, up to the first loss or the next boss.</summary>
    public S2CTrialOneKeyStartBattleAck Sweep(Account account, long seed) => Change(account, (player, record) =>
    {
        var ack = new S2CTrialOneKeyStartBattleAck { Code = S2CTrialOneKeyStartBattleAck.ResultCode.Error };
        var (stages, bosses) = _tower.Guards(player.PlayerId);
        // Too low a VIP level or no formation gives the error, without tower info.
        if ((player.PropertyBaseInfo?.VipLevel ?? 0) < SweepVip || BattleFormations.OfPlayer(player, out _) is not { } own) return ack;
        ack.Code = S2CTrialOneKeyStartBattleAck.ResultCode.Success;
        // A boss stays open until his treasure is claimed, so one beaten but unclaimed stops the
        // sweep too. From stage 0 it can win three stages for 150 coins, then halts at boss 0.
        // Success is answered even when no stage could be fought.
        while (!record.StageBeaten && record.StageIndex < stages.Count && !Enumerable.Range(0, bosses.Count).Any(i => TrialTower.IsBossOpen(record, i)))
        {
            // Adding the stage index gives each fight of the sweep its own seed. These fights are
            // not passed to Keep, so they show up neither in the reports nor in the guards'
            // winnings.
            if (simulator.Fight(own, stages[record.StageIndex].Formation, seed + record.StageIndex, out _) is not { WinnerIsLeft: true }) break;
            record.StageIndex++;
            ack.Changes.Add(Coins(player, record, NormalTreasure));
        }
        ack.TrialInfo = _tower.Info(player, record);
        return ack;
    });

    public S2CTrialRefreshStrangerAck BuyStranger(Account account) => Change(account, (player, record) =>
    {
        var ack = new S2CTrialRefreshStrangerAck { Code = S2CTrialRefreshStrangerAck.ResultCode.Error };
        var property = player.PropertyBaseInfo!;
        // The price is that of the next purchase: after two, row 3 is looked up. Where that gives
        // no trial price, the row with the highest Times is used.
        var price = Tables.Prices.GetValueOrDefault(record.BoughtTimes + 1)?.Trial ?? Tables.Prices.Values.MaxBy(p => p.Times)?.Trial;
        var limit = Tables.VipLevels.GetValueOrDefault(property.VipLevel)?.BuyTrail ?? 0;
        if (record.BoughtTimes >= limit) ack.Code = S2CTrialRefreshStrangerAck.ResultCode.TimesIsMax;
        else if (price is not { Type: CrystalCurrency } || property.Crystal < price.Count) ack.Code = S2CTrialRefreshStrangerAck.ResultCode.MoneyIsLess;
        else
        {
            // Raising BoughtTimes makes Helpers list one stranger more, so the one missing from
            // the earlier set is the one bought. The count must go up between the two calls.
            var offered = _tower.Helpers(player, record).Strangers.Select(g => g.Player.PlayerId).ToHashSet();
            record.BoughtTimes++;
            var next = _tower.Helpers(player, record).Strangers.FirstOrDefault(g => !offered.Contains(g.Player.PlayerId));
            if (next is null)
            {
                // With nobody left, the count is put back and no crystals have been taken.
                record.BoughtTimes--;
                Log.Info(Category, $"player {player.PlayerId}: no stranger is left to offer");
                return ack;
            }
            property.Crystal -= price.Count;
            // Added at the end, so the numbers the client already holds stay valid: with four
            // offers before, the new stranger is column 3 + 4 = 7.
            record.Offers.Add(next.Player.PlayerId);
            ack.Strangers.Add(new TrialForamtionProto { Formation = TrialTower.HelperColumn(next.Formation), SummaryInfo = next.Summary });
            ack.Code = S2CTrialRefreshStrangerAck.ResultCode.Success;
        }
        return ack;
    });

    C2STrialBattleReportAck Reports(Account account) => Change(account, (_, record) =>
    {
        var reports = new TrialBattleReporProto();
        foreach (var battle in record.Battles) (battle.Super ? reports.SuperStages : reports.Stages).Add(battle.Item!);
        return new C2STrialBattleReportAck { Code = C2STrialBattleReportAck.ResultCode.Success, Reports = reports };
    });

    /// <summary>
    /// Index is the report's id, not its place in the list, and the type must match as well. A
    /// report that has been trimmed away gives the error.
    /// </summary>
    S2CTrialReportDetailAck Detail(Account account, C2STrialReportDetailReq request) => Change(account, (_, record) =>
        record.Battles.FirstOrDefault(b => b.Item?.Id == request.Index && b.Super == (request.Type == C2STrialReportDetailReq.TypeEnum.SuperStage)) is { Report: { } report }
            ? new S2CTrialReportDetailAck { Code = S2CTrialReportDetailAck.ResultCode.Success, BattleReport = report }
            : new S2CTrialReportDetailAck { Code = S2CTrialReportDetailAck.ResultCode.Error });

    /// <summary>Today's guards and bosses of the player's tower with the fights against each and the fights each won.</summary>
    S2CTrialChallengeWinningAck Winnings(Account account) => Change(account, (player, record) =>
    {
        var (stages, bosses) = _tower.Guards(player.PlayerId);
        var info = new TrialChallengeWinningProto();
        info.StageWinnings.AddRange(stages.Select((g, k) => Winning(record, g, false, k)));
        info.SuperStageWinnings.AddRange(bosses.Select((g, i) => Winning(record, g, true, i)));
        return new S2CTrialChallengeWinningAck { Code = S2CTrialChallengeWinningAck.ResultCode.Success, Info = info };
    });

    static TrialWinningStageProto Winning(TrialRecord record, TrialTower.Guard guard, bool super, int stage)
    {
        // The counts come from the kept reports, at most ten of a kind, not from a running tally.
        var fights = record.Battles.Where(b => b.Super == super && b.Stage == stage).ToList();
        // WinCount is the guard's, so it counts the fights the player lost: three fights with one
        // won by the player give 3 and 2.
        return new TrialWinningStageProto { SummaryInfo = guard.Summary, IsMirror = super, TotalChallengeaCount = fights.Count, WinCount = fights.Count(b => b.Item?.IsWin == false) };
    }

    S2CTrialRecordInfoAck Record(Account account) => Change(account, (_, record) => record.PendingRecord is { } pending
        ? new S2CTrialRecordInfoAck { Code = S2CTrialRecordInfoAck.ResultCode.Success, RecordInfo = pending }
        : new S2CTrialRecordInfoAck { Code = S2CTrialRecordInfoAck.ResultCode.IsClearAlready });

    /// <summary>
    /// Reading the record leaves it in place; only this call removes it. Clearing when nothing
    /// waits succeeds as well.
    /// </summary>
    S2CTrialRecordClearAck ClearRecord(Account account) => Change(account, (_, record) =>
    {
        record.PendingRecord = null;
        return new S2CTrialRecordClearAck { Code = S2CTrialRecordClearAck.ResultCode.Success };
    });
}
