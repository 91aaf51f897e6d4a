namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>
/// A report the server computed, as the playback reads it: the two sides with their fighters, and the rounds. A left
/// fighter's id is its slot (line + column × 3); a right fighter's is its slot + <see cref="Left_Size"/>.
/// </summary>
public sealed class BattleReport
{
    /// <summary>The left side's column count × 3 of the report built last; fighter-id arithmetic reads it everywhere.</summary>
    public static int Left_Size;

    public BattleSideFormation? _LeftFormation;
    public BattleSideFormation? _RightFormation;
    public List<BattleRoundInfo>? _Rounds = [];
    public BattleReportProto? OriginReport;
    public bool LeftWin;

    public BattleReport(BattleReportProto report)
    {
        OriginReport = report;
        LeftWin = report.WinnerIsLeft;
        Left_Size = (report.LeftFormation?.Column ?? 0) * BattleSideFormation.Lines;
        _LeftFormation = new BattleSideFormation(report.LeftFormation, true);
        _RightFormation = new BattleSideFormation(report.RightFormation, false);
        for (var i = 0; i < report.Rounds.Count; i++) _Rounds.Add(new BattleRoundInfo(report.Rounds[i], i + 1));
    }

    public bool IsLeft(int fighterId) => _LeftFormation is { } left && fighterId < left._Line * left._Column;

    BattleSideFormation? Side(int fighterId) => IsLeft(fighterId) ? _LeftFormation : _RightFormation;

    BattleSideFormation? Side(bool left) => left ? _LeftFormation : _RightFormation;

    public ReportHeroInfo? GetFighterInfo(int fighterId) => Side(fighterId)?.GetHeroInfo(fighterId);

    public int GetLine(int fighterId) => Side(fighterId)?.GetLine(fighterId) ?? -1;

    public bool IsLeader(int fighterId) => Side(fighterId)?.IsLeader(fighterId) == true;

    public int GetSupportTargetId(int fighterId) => Side(fighterId)?.GetSupportTargetId(fighterId) ?? -1;

    public bool IsPasser(int fighterId) => GetFighterInfo(fighterId)?.isPasser == true;

    public int GetSideHeroCount(bool left) => Side(left)?._HerosFormation?.Count ?? 0;

    public List<ReportHeroInfo> GetColumnFighters(int column, bool left) => Side(left)?.GetColumnFighters(column) ?? [];

    /// <summary>The fighter directly behind (same side and line, next column) has a support skill.</summary>
    public bool HasSupportTeammate(int fighterId)
    {
        if (GetFighterInfo(fighterId) is not { } fighter) return false;
        var behind = Side(fighter.isLeft)?._HerosFormation?.FirstOrDefault(h => h.Line == fighter.Line && h.Column == fighter.Column + 1);
        return behind?._Skills.Any(s => ConfigTools.GetSkillType(s._Id) == SkillType.Support) == true;
    }

    public void DestoryAll()
    {
        _LeftFormation?.DestoryAll();
        _RightFormation?.DestoryAll();
        _LeftFormation = _RightFormation = null;
        _Rounds?.Clear();
        _Rounds = null;
        OriginReport = null;
    }
}
