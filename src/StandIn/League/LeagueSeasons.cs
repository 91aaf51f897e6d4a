using System.Globalization;
using StandIn.Arena;
using StandIn.Battles;

namespace StandIn.League;

/// <summary>
/// The weekly league of each kind as the stand-in keeps it in the player files: a season per Monday-based week of
/// the server's zone, started at five points per player level; the day's challenges; opponents taken in turn from
/// the ready-made players; fights computed from the two league formations (a win gains more against a higher
/// score, a loss costs 12 points), each reported to both sides. A week's end keeps the season until its reward is
/// picked up, and the best season as the history.
/// </summary>
public sealed class LeagueSeasons(StandInServer server, LeagueTables tables, BattleSimulator? simulator)
{
    public const int OpponentCount = 3, LossScore = 12, WinScoreBase = 20, WinScoreMax = 50, StartScorePerLevel = 5;
    public const int FightRewardGold = 500, FightShowCrystals = 20, BeanId = 40000014;
    const int Gold = 4, Crystal = 5;

    long NowMs => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    DateTime LocalNow => server.Options.Clock.GetUtcNow().UtcDateTime.AddMilliseconds(server.Options.TimeZoneRawOffsetMs);

    /// <summary>Days since 1970 of the server's zone, and Monday-based weeks (1970-01-01 was a Thursday).</summary>
    long Today => (long)(LocalNow - DateTime.UnixEpoch).TotalDays;

    long ThisWeek => (Today + 3) / 7 + 1;

    /// <summary>The player's id as the league names him.</summary>
    public static string IdOf(ulong playerId) => playerId.ToString(CultureInfo.InvariantCulture);

    public int OpenLevel => tables.OpenLevel;

    /// <summary>
    /// Reads or changes (<paramref name="change"/>, then saved) a player's league of a kind after turning his week
    /// and day; a turn that only a read saw is made again the same way after a restart.
    /// </summary>
    public T With<T>(Account account, int kind, Func<LeagueRecord, PlayerAllInfoProto, T> use, bool change = false)
    {
        var player = server.Players.Snapshot(account)?.Player ?? new PlayerAllInfoProto();
        return server.Players.League(account, kind, change, record =>
        {
            Turn(record, player, account);
            return use(record, player);
        });
    }

    void Turn(LeagueRecord record, PlayerAllInfoProto player, Account account)
    {
        long week = ThisWeek, today = Today;
        if (record.Week != week)
        {
            if (record.Week != 0)
            {
                record.LastSeason = Copy(record.Season);
                if (record.History is null || record.History.Score < record.Season.Score) record.History = Copy(record.Season);
            }
            record.Week = week;
            record.Season = new CrossPersonSeasonInfoProto { Score = (player.PropertyBaseInfo?.Level ?? 1) * StartScorePerLevel };
            if (SampleLadder.Players.Any(p => p.Account == account.Key)) Played(record.Season, player.PlayerId, week);
            record.Targets.Clear();
            record.Reports.Clear();
            record.RewardGroupId = 0;
        }
        if (record.Day != today)
        {
            record.Day = today;
            record.RemainBattleCount = tables.Global.CrossPersonDailyFightCount;
            record.BuyBattleCount = record.BuyClearChangeTargetCount = 0;
        }
    }

    /// <summary>
    /// The ladder players come to a new season with fights of their own behind them, as players would, so that the
    /// rank list's win rates say something; the same for the same player and week, also when a restart turns it again.
    /// </summary>
    static void Played(CrossPersonSeasonInfoProto season, ulong playerId, long week)
    {
        var seed = (int)((playerId * 31 + (ulong)week) % 997);
        (season.AttackWinCount, season.AttackFailCount) = (4 + seed % 9, 2 + seed / 9 % 5);
        (season.DefenseWinCount, season.DefenseFailCount) = (1 + seed / 45 % 4, seed / 180 % 3);
        int fights = season.AttackWinCount + season.AttackFailCount + season.DefenseWinCount + season.DefenseFailCount;
        season.Wins = (season.AttackWinCount + season.DefenseWinCount) * 100 / fights;
    }

    static CrossPersonSeasonInfoProto Copy(CrossPersonSeasonInfoProto season) => (CrossPersonSeasonInfoProto)ProtoCodec.Copy(season);

    /// <summary>The accounts of the league: the ready-made players and every other stored player, without repeats.</summary>
    IEnumerable<Account> Accounts() =>
        SampleLadder.Players.Select(p => server.Players.Find(p.Account)).Concat(server.Players.Players(_ => true, int.MaxValue).Select(p => server.Players.FindByPlayerId(p.PlayerId)))
            .OfType<Account>().Where(a => a.Player is not null).DistinctBy(a => a.Id);

    /// <summary>Places by score among the players of the kind, from 1.</summary>
    public List<(Account Account, CrossPersonSeasonInfoProto Season)> Standings(int kind) =>
        [.. Accounts().Select(a => (a, With(a, kind, (r, _) => Copy(r.Season)))).OrderByDescending(e => e.Item2.Score).ThenBy(e => e.a.Id)];

    public int RankOf(Account account, int kind) => Standings(kind).FindIndex(e => e.Account == account) + 1;

    public CrossPlayerSummaryInfoProto Summary(Account account, PlayerAllInfoProto player) =>
        new() { ReamNum = account.LastServerId ?? 1, SummaryInfo = SampleLadder.Summary(server, player) };

    /// <summary>The season as the player's info tells it; the place is kept with it, so that a finished season keeps its last one.</summary>
    public PlayerCrossPersonInfoProto Info(LeagueRecord record, int rank)
    {
        record.Season.Ranking = rank;
        var season = Copy(record.Season);
        return new PlayerCrossPersonInfoProto
        {
            RemainBattleCount = record.RemainBattleCount, BuyBattleCount = record.BuyBattleCount, BuyClearChangeTargetCount = record.BuyClearChangeTargetCount,
            ChangeTargetFreeOverTime = record.ChangeTargetFreeOverTime, SeasonInfo = season, RewardGroupId = record.RewardGroupId,
        };
    }

    /// <summary>The player's side of the kind: his league formation with its heroes, or null with the reason.</summary>
    public BattleFormationProto? Side(PlayerAllInfoProto player, int kind, out string reason)
    {
        var copy = (PlayerAllInfoProto)ProtoCodec.Copy(player);
        copy.FormationInfo = server.Formations.FormationOf(copy, kind);
        return BattleFormations.OfPlayer(copy, out reason);
    }

    /// <summary>The next opponents in turn among the ready-made players other than the asker.</summary>
    public void NextTargets(LeagueRecord record, Account asker)
    {
        var pool = SampleLadder.Players.Select(p => server.Players.Find(p.Account)).OfType<Account>()
            .Where(a => a != asker && a.Player is not null).Select(a => a.Player!.PlayerId).ToList();
        record.Targets.Clear();
        for (var i = 0; i < Math.Min(OpponentCount, pool.Count); i++) record.Targets.Add(pool[(record.TargetCursor + i) % pool.Count]);
        record.TargetCursor = pool.Count == 0 ? 0 : (record.TargetCursor + OpponentCount) % pool.Count;
    }

    public CrossPersonTargetInfoProto? Target(ulong playerId, int kind, int ownScore)
    {
        if (server.Players.FindByPlayerId(playerId) is not { } account || server.Players.Snapshot(account)?.Player is not { } player) return null;
        var (season, history) = With(account, kind, (r, _) => (Copy(r.Season), r.History is null ? null : Copy(r.History)));
        season.Ranking = RankOf(account, kind);
        return new CrossPersonTargetInfoProto
        {
            Id = IdOf(playerId), SummaryInfo = Summary(account, player), ForamtionInfo = Side(player, kind, out _),
            SeasonInfo = season, HistoryInfo = history, WinGetScore = WinScore(ownScore, season.Score),
        };
    }

    public static int WinScore(int own, int opponent) => Math.Clamp(WinScoreBase + (opponent - own) / 10, WinScoreBase / 2, WinScoreMax);

    public long ChangeCoolDownEnd => NowMs + tables.Global.CrossPersonChangeEnemyCD * 60_000L;

    public bool InCoolDown(LeagueRecord record) => record.ChangeTargetFreeOverTime > NowMs;

    /// <summary>Fights the opponent; both seasons and report lists change, and the reply is made.</summary>
    public S2CCrossPersonBattleAck Fight(Account account, int kind, ulong opponentId, long seed, out string reason)
    {
        var code = S2CCrossPersonBattleAck.ResultCode.Error;
        reason = "";
        var me = server.Players.Snapshot(account)?.Player;
        var target = server.Players.FindByPlayerId(opponentId);
        var them = target is null ? null : server.Players.Snapshot(target)?.Player;
        if (me is null || them is null || simulator is null)
        {
            reason = simulator is null ? "no battles without the sample tables" : "unknown opponent";
            return new S2CCrossPersonBattleAck { Code = them is null ? S2CCrossPersonBattleAck.ResultCode.TargetIdError : code };
        }
        var (ready, ownScore) = With(account, kind, (r, _) => (r.RemainBattleCount < 1 ? S2CCrossPersonBattleAck.ResultCode.BattleCounrMax
            : !r.Targets.Contains(opponentId) ? S2CCrossPersonBattleAck.ResultCode.TargetIdError : S2CCrossPersonBattleAck.ResultCode.Success, r.Season.Score));
        if (ready != S2CCrossPersonBattleAck.ResultCode.Success) return new S2CCrossPersonBattleAck { Code = ready };
        var left = Side(me, kind, out reason);
        var right = left is null ? null : Side(them, kind, out reason);
        var report = right is null ? null : simulator.Fight(left!, right, seed, out reason);
        if (report is null) return new S2CCrossPersonBattleAck { Code = code };
        var theirScore = With(target!, kind, (r, _) => r.Season.Score);
        bool won = report.WinnerIsLeft;
        int change = won ? WinScore(ownScore, theirScore) : -Math.Min(LossScore, ownScore);
        long now = NowMs;
        With(account, kind, (r, _) =>
        {
            Count(r.Season, won, attack: true, change);
            r.RemainBattleCount--;
            r.Fights++;
            if (won) r.RewardGroupId = 1;
            r.Reports.Add(new LeagueReport { Opponent = opponentId, IsWin = won, Time = now, Score = change, IsAttack = true, Battle = report });
            return 0;
        }, change: true);
        With(target!, kind, (r, _) =>
        {
            Count(r.Season, !won, attack: false, 0);
            r.Reports.Add(new LeagueReport { Opponent = me.PlayerId, IsWin = !won, Time = now, Score = 0, IsAttack = false, Battle = report });
            return 0;
        }, change: true);
        var rank = RankOf(account, kind);
        return new S2CCrossPersonBattleAck
        {
            Code = S2CCrossPersonBattleAck.ResultCode.Success, ReportProto = report, ScoreChange = change,
            Info = With(account, kind, (r, _) => Info(r, rank)),
        };
    }

    static void Count(CrossPersonSeasonInfoProto s, bool won, bool attack, int change)
    {
        s.Score += change;
        if (attack && won) s.AttackWinCount++;
        else if (attack) s.AttackFailCount++;
        else if (won) s.DefenseWinCount++;
        else s.DefenseFailCount++;
        if (attack) s.ContinuouWinCount = won ? s.ContinuouWinCount + 1 : 0;
        s.MaxContinuouWinCount = Math.Max(s.MaxContinuouWinCount, s.ContinuouWinCount);
        int fights = s.AttackWinCount + s.AttackFailCount + s.DefenseWinCount + s.DefenseFailCount;
        s.Wins = fights == 0 ? 0 : (s.AttackWinCount + s.DefenseWinCount) * 100 / fights;
    }

    public CrossPlayerSummaryInfoProto? SummaryOf(ulong playerId) =>
        server.Players.FindByPlayerId(playerId) is { } account && server.Players.Snapshot(account)?.Player is { } player ? Summary(account, player) : null;

    /// <summary>A won fight's reward waiting in the player's season of the kind, as a won fight leaves it.</summary>
    public void LeaveFightReward(Account account, int kind) => With(account, kind, (r, _) => r.RewardGroupId = 1, change: true);

    /// <summary>The gold of a won fight, with the crystals and the bean shown beside it.</summary>
    public S2CrossPersonPickBattleRewardAck PickFightReward(Account account, int kind)
    {
        var due = With(account, kind, (r, _) =>
        {
            var had = r.RewardGroupId > 0;
            r.RewardGroupId = 0;
            return had;
        }, change: true);
        if (!due) return new S2CrossPersonPickBattleRewardAck { Code = S2CrossPersonPickBattleRewardAck.ResultCode.PickNotEnbable };
        server.Players.Update(account, p => p.PropertyBaseInfo!.Gold += FightRewardGold);
        var ack = new S2CrossPersonPickBattleRewardAck
        {
            Code = S2CrossPersonPickBattleRewardAck.ResultCode.Success,
            ShowItem1 = new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = Crystal, Count = FightShowCrystals },
            ShowItem2 = new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = BeanId, Count = 1 },
            ShowItem3 = new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = Gold, Count = FightRewardGold },
        };
        ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = Gold, Count = FightRewardGold });
        return ack;
    }

    /// <summary>The finished season's reward: its division's crystals and one bean per division.</summary>
    public S2CCrossPersonPickScoreRankingAck PickSeasonReward(Account account, int kind)
    {
        var last = With(account, kind, (r, _) =>
        {
            var season = r.LastSeason;
            r.LastSeason = null;
            return season;
        }, change: true);
        if (last is null || tables.GroupOf(last.Score) is not { } group)
            return new S2CCrossPersonPickScoreRankingAck { Code = S2CCrossPersonPickScoreRankingAck.ResultCode.PickNotEnabel };
        int crystals = group.LastSeasonBonus, beans = group.GroupID;
        var ack = new S2CCrossPersonPickScoreRankingAck { Code = S2CCrossPersonPickScoreRankingAck.ResultCode.Success };
        server.Players.Update(account, p =>
        {
            p.PropertyBaseInfo!.Crystal += crystals;
            var items = ((p.BagInfo ??= new PlayerBagInfoProto()).Consume ??= new ConsumeContainerProto()).Items;
            var held = items.FirstOrDefault(i => i.Id == BeanId);
            bool first = held is null;
            if (held is null) items.Add(held = new ItemInfoProto { Id = BeanId, Index = items.Select(i => i.Index).DefaultIfEmpty(0).Max() + 1 });
            held.Number += beans;
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = Crystal, Count = crystals });
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = BeanId, Index = held.Index, Count = beans, IsFirstObtain = first });
        });
        ThingProto crystal = new() { Type = ItemChangeProto.ItemType.Resource, Id = Crystal, Count = crystals }, bean = new() { Type = ItemChangeProto.ItemType.Item, Id = BeanId, Count = beans };
        ack.Comebackthings.AddRange([crystal, bean]);
        ack.NormalRewards.AddRange([(ThingProto)ProtoCodec.Copy(crystal), (ThingProto)ProtoCodec.Copy(bean)]);
        return ack;
    }
}
