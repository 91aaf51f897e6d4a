using System.Globalization;
using StandIn.Battles;
using Fight = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleOnceProto;
using Fighter = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;

namespace StandIn.League;

/// <summary>
/// The league's Sunday knock-out as the stand-in plays it, by its clock alone. When the playoff day's start has
/// passed, the eight best of the kind's standings take the seats (first against eighth, fourth against fifth, third
/// against sixth, second against seventh); every one of the fifteen round times of the day plays one round of each
/// fight of its stage that is still open, computed from the two league formations of that moment; three round wins
/// decide a fight and send its winner on. The bracket stays shown until the next week's playoff day begins. A week
/// the player did not look at during its playoff day is seated from the standings when he first looks.
/// </summary>
public sealed class LeaguePlayoffs(StandInServer server, LeagueTables tables, LeagueSeasons seasons, BattleSimulator? simulator)
{
    const string Category = "StandIn";
    public const int Seats = 8, FightCount = 7, RoundsPerFight = 5, Stages = 3;
    /// <summary>The fight times of the purple-card league; the orange-card league reads its own from the table.</summary>
    public const string PurpleCardFightTimes = "11:10 15:10 19:10";
    /// <summary>The fights each later fight's two sides come from.</summary>
    static readonly (int Left, int Right)[] Feeders = [(0, 3), (1, 2), (4, 5)];
    /// <summary>The places that meet in the four quarter-finals.</summary>
    static readonly (int Left, int Right)[] Pairings = [(0, 7), (3, 4), (2, 5), (1, 6)];

    int Offset => server.Options.TimeZoneRawOffsetMs;

    long NowMs => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Server-local days since 1970 and the Monday-based week they fall in (1970-01-01 was a Thursday).</summary>
    long Today => (NowMs + Offset) / 86_400_000L;

    static long WeekOf(long day) => (day + 3) / 7 + 1;

    static long SundayOf(long week) => (week - 1) * 7 - 3 + 6;

    long LocalMs(long day, TimeSpan at) => day * 86_400_000L + (long)at.TotalMilliseconds - Offset;

    /// <summary>The moment the week's playoff day begins, in Unix milliseconds; null when the table's time is malformed.</summary>
    public long? InitTime(long week) => Times(tables.Global.CrossPersonPlayOffStartPoint, 1) is [var start] ? LocalMs(SundayOf(week), start) : null;

    /// <summary>The fifteen round times of the week's playoff day in order; empty when the table's times are malformed.</summary>
    public List<long> TimePoints(long week, int kind)
    {
        var fights = Times(kind == 1 ? tables.Global.CrossPersonPlayOffStartTime : PurpleCardFightTimes, Stages);
        if (fights is null) return [];
        var wait = tables.Global.CrossPersonPlayOffWaitTime * 60_000L;
        return [.. from start in fights from r in Enumerable.Range(0, RoundsPerFight) select LocalMs(SundayOf(week), start) + wait * r];
    }

    static TimeSpan[]? Times(string text, int count)
    {
        var parts = text.Split(' ');
        var times = parts.Select(p => TimeSpan.TryParseExact(p, @"hh\:mm", CultureInfo.InvariantCulture, out var t) ? t : (TimeSpan?)null).ToArray();
        return parts.Length == count && times.All(t => t is not null) ? [.. times.Select(t => t!.Value)] : null;
    }

    /// <summary>The week whose bracket is shown now: this week from its playoff day's start, last week before.</summary>
    long ShownWeek()
    {
        var week = WeekOf(Today);
        return InitTime(week) is { } init && NowMs >= init ? week : week - 1;
    }

    /// <summary>The player's bracket with every round due by now played; null when there is none to show.</summary>
    public CrossPersonPlayOffInfoProto? Info(Account account, int kind)
    {
        var shown = ShownWeek();
        var standings = seasons.Standings(kind);
        return Playing(account, kind, shown, standings, playoff => Build(playoff, kind), null);
    }

    /// <summary>Runs <paramref name="use"/> on the shown week's bracket after seating it when due and playing the due rounds.</summary>
    T Playing<T>(Account account, int kind, long shown, List<(Account Account, CrossPersonSeasonInfoProto Season)>? standings, Func<LeaguePlayoffRecord, T> use, T none) =>
        seasons.With(account, kind, (r, _) =>
        {
            if (r.Playoff?.Week != shown && standings is { Count: >= Seats })
                r.Playoff = new LeaguePlayoffRecord { Week = shown, Seats = [.. standings.Take(Seats).Select(e => e.Account.Player!.PlayerId)] };
            if (r.Playoff is not { } playoff || playoff.Week != shown) return none;
            Play(playoff, kind);
            return use(playoff);
        }, change: true);

    /// <summary>Plays every round whose time has come, in time order.</summary>
    void Play(LeaguePlayoffRecord playoff, int kind)
    {
        var points = TimePoints(playoff.Week, kind);
        for (var p = 0; p < points.Count && points[p] <= NowMs; p++)
        {
            int stage = p / RoundsPerFight, round = p % RoundsPerFight + 1;
            foreach (var fight in FightsOf(stage))
            {
                if (Sides(playoff, fight) is not var (left, right)) continue;
                var played = playoff.Rounds.Where(x => x.Fight == fight).ToList();
                if (played.Count != round - 1 || Winner(playoff, fight) is not null) continue;
                playoff.Rounds.Add(PlayRound(playoff.Week, fight, round, left, right, kind, points[p]));
            }
        }
    }

    LeaguePlayoffRound PlayRound(long week, int fight, int round, ulong left, ulong right, int kind, long time)
    {
        BattleReportProto? battle = null;
        var reason = "no battles without the sample tables";
        var a = Player(left);
        var b = Player(right);
        var leftSide = a is null ? null : seasons.Side(a, kind, out reason);
        var rightSide = b is null || leftSide is null ? null : seasons.Side(b, kind, out reason);
        if (leftSide is not null && rightSide is not null && simulator is not null) battle = simulator.Fight(leftSide, rightSide, week * 100 + fight * 10 + round, out reason);
        // A side that cannot be fought loses its round, so the day still ends with a champion.
        if (battle is null) Log.Warning(Category, $"playoff fight {fight} round {round} was not fought ({reason}); {(rightSide is null ? "the left" : "the right")} side wins it");
        return new LeaguePlayoffRound { Fight = fight, Round = round, LeftWon = battle?.WinnerIsLeft ?? rightSide is null, Time = time, Battle = battle };
    }

    /// <summary>The winner of the final of the bracket the player last looked at, once it is decided.</summary>
    public CrossPlayerSummaryInfoProto? Champion(Account account, int kind) =>
        seasons.With(account, kind, (r, _) => r.Playoff is { } playoff && Winner(playoff, FightCount - 1) is { } id ? seasons.SummaryOf(id) : null);

    static IEnumerable<int> FightsOf(int stage) => stage switch { 0 => [0, 1, 2, 3], 1 => [4, 5], _ => [6] };

    /// <summary>The two players of a fight, once the fights before it are decided.</summary>
    static (ulong Left, ulong Right)? Sides(LeaguePlayoffRecord playoff, int fight)
    {
        if (fight < 4)
        {
            var (l, r) = Pairings[fight];
            return playoff.Seats.Count >= Seats ? (playoff.Seats[l], playoff.Seats[r]) : null;
        }
        var (from, to) = Feeders[fight - 4];
        return Winner(playoff, from) is { } a && Winner(playoff, to) is { } b ? (a, b) : null;
    }

    static ulong? Winner(LeaguePlayoffRecord playoff, int fight)
    {
        if (Sides(playoff, fight) is not var (left, right)) return null;
        var results = playoff.Rounds.Where(x => x.Fight == fight).ToList();
        return results.Count(x => x.LeftWon) > RoundsPerFight / 2 ? left : results.Count(x => !x.LeftWon) > RoundsPerFight / 2 ? right : null;
    }

    PlayerAllInfoProto? Player(ulong playerId) => server.Players.FindByPlayerId(playerId) is { } account ? server.Players.Snapshot(account)?.Player : null;

    /// <summary>The fights that have both sides, in bracket order; a fight not yet paired ends the list.</summary>
    CrossPersonPlayOffInfoProto Build(LeaguePlayoffRecord playoff, int kind)
    {
        var info = new CrossPersonPlayOffInfoProto();
        for (var i = 0; i < FightCount && Sides(playoff, i) is var (left, right); i++)
        {
            var results = playoff.Rounds.Where(x => x.Fight == i).OrderBy(x => x.Round).Select(x => x.LeftWon).ToList();
            var decided = Winner(playoff, i) is not null;
            var bet = playoff.Bets.FirstOrDefault(b => b.Fight == i);
            var fight = new Fight
            {
                Left = FighterOf(playoff, i, left, kind, results.Count(x => x), bet is { Left: true }),
                Right = FighterOf(playoff, i, right, kind, results.Count(x => !x), bet is { Left: false }),
                Status = decided ? CrossPersonPlayOffInfoProto.BattleStatusEnum.Over : results.Count > 0 ? CrossPersonPlayOffInfoProto.BattleStatusEnum.Fighting : CrossPersonPlayOffInfoProto.BattleStatusEnum.Pre,
                IsLeftWin = results.Count(x => x) > RoundsPerFight / 2,
                IsBet = bet is null ? CrossPersonPlayOffInfoProto.BetStatusEnum.None : bet.Left ? CrossPersonPlayOffInfoProto.BetStatusEnum.Left : CrossPersonPlayOffInfoProto.BetStatusEnum.Right,
            };
            fight.Results.AddRange(results);
            info.Battles.Add(fight);
        }
        return info;
    }

    Fighter FighterOf(LeaguePlayoffRecord playoff, int fight, ulong playerId, int kind, int wins, bool supported)
    {
        var player = Player(playerId);
        var account = server.Players.FindByPlayerId(playerId);
        return new Fighter
        {
            Summary = account is null || player is null ? new CrossPlayerSummaryInfoProto() : seasons.Summary(account, player),
            Formation = (player is null ? null : seasons.Side(player, kind, out _)) ?? new BattleFormationProto(),
            WinCount = wins, BeBetCount = Supporters(playoff.Week, fight, playerId) + (supported ? 1 : 0), Id = LeagueSeasons.IdOf(playerId),
        };
    }

    /// <summary>The other players' supports of a fighter in a fight: a fixed number of the week, the fight and the player.</summary>
    static int Supporters(long week, int fight, ulong playerId) => (int)(((ulong)week * 7 + (ulong)fight * 13 + playerId * 31) % 20) + 3;

    /// <summary>Supports a fighter of a fight not yet begun, once <paramref name="pay"/> has taken the table's price in crystals.</summary>
    public S2CCrossPersonPlayOffBetAck.ResultCode Bet(Account account, int kind, int fight, bool left, Func<int, bool> pay)
    {
        var shown = ShownWeek();
        var code = Playing(account, kind, shown, null, playoff =>
            fight is < 0 or >= FightCount || Sides(playoff, fight) is null ? S2CCrossPersonPlayOffBetAck.ResultCode.IndexError
            : playoff.Rounds.Any(x => x.Fight == fight) ? S2CCrossPersonPlayOffBetAck.ResultCode.StatusNotMatch
            : playoff.Bets.Any(b => b.Fight == fight) ? S2CCrossPersonPlayOffBetAck.ResultCode.IsAlreayBet
            : S2CCrossPersonPlayOffBetAck.ResultCode.Success, S2CCrossPersonPlayOffBetAck.ResultCode.IndexError);
        if (code != S2CCrossPersonPlayOffBetAck.ResultCode.Success) return code;
        if (!pay(tables.Global.CrossPersonPlayOffBetCost)) return S2CCrossPersonPlayOffBetAck.ResultCode.MoneyLess;
        Playing(account, kind, shown, null, playoff =>
        {
            playoff.Bets.Add(new LeaguePlayoffBet { Fight = fight, Left = left });
            return 0;
        }, 0);
        return code;
    }

    /// <summary>The played rounds of a fight, each with its winner, loser, time and battle.</summary>
    public S2CCrossPersonPlayOffBattleReportAck Reports(Account account, int kind, int fight)
    {
        var ack = Playing(account, kind, ShownWeek(), null, playoff =>
        {
            if (fight is < 0 or >= FightCount || Sides(playoff, fight) is not var (left, right)) return null;
            var reports = new CrossPersonPlayOffBattleReportProto();
            foreach (var round in playoff.Rounds.Where(x => x.Fight == fight).OrderBy(x => x.Round))
            {
                var (winner, loser) = round.LeftWon ? (left, right) : (right, left);
                reports.Reports.Add(new CrossPersonPlayOffBattleReportProto.ReportItemProto
                    { Winner = seasons.SummaryOf(winner), Loser = seasons.SummaryOf(loser), Report = round.Battle, Time = round.Time });
            }
            return new S2CCrossPersonPlayOffBattleReportAck { Code = S2CCrossPersonPlayOffBattleReportAck.ResultCode.Success, ReportInfo = reports };
        }, null);
        return ack ?? new S2CCrossPersonPlayOffBattleReportAck { Code = S2CCrossPersonPlayOffBattleReportAck.ResultCode.IndexError };
    }

    /// <summary>The bracket's fighters by their supporters over all their fights, the most first.</summary>
    public CrossPersonPlayOffBetRankingProto Ranking(Account account, int kind)
    {
        var ranking = new CrossPersonPlayOffBetRankingProto();
        if (Info(account, kind) is not { } info) return ranking;
        var fighters = info.Battles.SelectMany(b => new[] { b.Left!, b.Right! }).GroupBy(f => f.Id)
            .Select(g => (g.First().Summary, Count: g.Sum(f => f.BeBetCount))).OrderByDescending(e => e.Count).ToList();
        var place = 0;
        foreach (var (summary, count) in fighters) ranking.Items.Add(new CrossPersonPlayOffBetRankingProto.RankingItemProto { Ranking = ++place, SummaryInfo = summary, Count = count });
        return ranking;
    }
}
