/*
 * Turns one side's formation record into a list of fighters and answers lookups by fighter id or
 * column. The constructor does the whole build, including the leader sets and the column count.
 * The queries read the list through Heroes, so after DestoryAll they find no fighter, while the
 * leader data stays.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>One side of a report: its owner, columns, fighters and own leaders (lent leaders are not the side's).</summary>
public sealed class BattleSideFormation
{
    public const int Lines = 3;
    const string Category = "Battle";

    public int _PlayerId;
    public int _Line = Lines;
    public int _Column;
    public List<ReportHeroInfo>? _HerosFormation = [];
    public int RealColumn;
    public HashSet<int> _LeaderId = [];
    public HashSet<int> _LeaderFighterIdSet = [];
    readonly List<int> _leaderOrder = [];

    public BattleSideFormation(BattleFormationProto? formation, bool isLeft)
    {
        // The owner id is cast to int without an overflow check; a null formation gives owner 0
        // and no fighters.
        _PlayerId = unchecked((int)(formation?.PlayerId ?? 0));
        _Column = formation?.Column ?? 0;
        var columns = new HashSet<int>();
        foreach (var entry in formation?.HerosFormation ?? [])
        {
            if (entry is null) continue;
            // A missing hero record is only logged: the fighter is still added, with zero
            // attributes and no skills, so its place counts as occupied.
            if (entry.HeroInfo is null) DebugLog.LogError("hero " + entry.Postion + " info is null!", Category);
            var hero = new ReportHeroInfo(entry.HeroInfo, entry.Postion, Lines, 0, isLeft, entry.IsMonthCardExists)
            {
                PlayerId = unchecked((int)entry.PlayerId),
                isPasser = entry.PlayerId != formation!.PlayerId,
            };
            _HerosFormation!.Add(hero);
            columns.Add(hero.Column);
            // A leader lent by another player joins the fighters but not the leader sets, so a
            // side whose only leader is lent logs the warning below.
            if (!entry.IsLeader || hero.PlayerId != _PlayerId) continue;
            var heroId = entry.HeroInfo?.PropertyBaseInfo?.Id ?? 0;
            // Add returns false for a repeated hero id, so _leaderOrder holds each id once in
            // record order; GetLeaderId needs that order, which a HashSet does not promise.
            if (_LeaderId.Add(heroId)) _leaderOrder.Add(heroId);
            _LeaderFighterIdSet.Add(hero.FighterId);
        }
        if (_LeaderFighterIdSet.Count == 0) DebugLog.LogWarning("Left: " + (isLeft ? "True" : "False") + ". No leader!", Category);
        // Counts distinct occupied columns, not the highest one: fighters in columns 0 and 2 give
        // 2.
        RealColumn = columns.Count;
    }

    List<ReportHeroInfo> Heroes => _HerosFormation ?? [];

    /// <summary>The fighter with that id; the last one when several match.</summary>
    public ReportHeroInfo? GetHeroInfo(int fighterId) => Heroes.LastOrDefault(h => h.FighterId == fighterId);

    public int GetLine(int fighterId)
    {
        if (GetHeroInfo(fighterId) is { } hero) return hero.Line;
        DebugLog.LogError("Can not find report hero: " + fighterId, Category);
        return -1;
    }

    public List<ReportHeroInfo> GetColumnFighters(int column) => Heroes.Where(h => h.Column == column).ToList();

    public bool ColumnHasHero(int column) => Heroes.Any(h => h.Column == column);

    public bool IsLeader(int fighterId) => _LeaderFighterIdSet.Contains(fighterId);

    public int GetLeaderId() => _leaderOrder.Count > 0 ? _leaderOrder[0] : -1;

    /// <summary>The fighter a supporter stands behind: the nearest occupied column in front of it, on its own line.</summary>
    public int GetSupportTargetId(int fighterId)
    {
        if (GetHeroInfo(fighterId) is not { } supporter)
        {
            DebugLog.LogWarning("Can not find fighter in report! id: " + fighterId, Category);
            return -1;
        }
        foreach (var hero in Heroes)
        {
            if (hero.Line != supporter.Line || hero.Column >= supporter.Column) continue;
            var gapEmpty = true;
            // A fighter on any line fills a column: for a supporter in column 2, a fighter in
            // column 0 is taken only when column 1 is wholly empty.
            for (var c = hero.Column + 1; c < supporter.Column && gapEmpty; c++) gapEmpty = !ColumnHasHero(c);
            if (gapEmpty) return hero.FighterId;
        }
        return -1;
    }

    public void DestoryAll()
    {
        _HerosFormation?.Clear();
        _HerosFormation = null;
    }
}
