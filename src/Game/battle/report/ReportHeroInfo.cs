/*
 * Builds one fighter from its hero record and formation index, from which the line, column and
 * fighter id are derived. BattleSideFormation creates these for a report; stories use the blank
 * constructor followed by InitForStory.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>One fighter of a report: its place, fighter id, attributes and skills.</summary>
public sealed class ReportHeroInfo
{
    public PlayerHeroPropertyInfo _PropertyBaseInfo;
    public int PlayerId;
    public List<ReportSkillInfo> _Skills = [];
    public bool isLeft;
    public int Line;
    public BattleSmallLineType SmallLine;
    public int Column;
    public int FighterId;
    public int HeroId;
    public bool hasBoneEffect = true;
    public bool isPasser;

    /// <summary>A blank fighter for stories and tools.</summary>
    public ReportHeroInfo() => _PropertyBaseInfo = new PlayerHeroPropertyInfo();

    public ReportHeroInfo(PlayerHeroInfoProto? info, int index, int totalLine, int totalColumn, bool isLeft, bool hasBoneEffect)
    {
        _PropertyBaseInfo = new PlayerHeroPropertyInfo(info?.PropertyBaseInfo);
        // Skills that are null or have id 0 are dropped.
        foreach (var skill in info?.Skills ?? [])
            if (skill is not null && skill.Id != 0) _Skills.Add(new ReportSkillInfo(skill.Id));
        SmallLine = BattleSmallLineType.Middle;
        Column = index / totalLine;
        Line = index % totalLine;
        this.isLeft = isLeft;
        // Right side ids are shifted by Left_Size, so that a fighter id names one place across
        // both sides.
        FighterId = isLeft ? index : index + BattleReport.Left_Size;
        HeroId = _PropertyBaseInfo._Id;
        this.hasBoneEffect = hasBoneEffect;
    }

    /// <summary>
    /// Leaves the attributes and skills as they were.
    /// </summary>
    public void InitForStory(int heroId, int fighterId, bool left)
    {
        HeroId = heroId;
        FighterId = fighterId;
        isLeft = left;
        Column = 1;
        Line = 1;
        SmallLine = BattleSmallLineType.Middle;
        isPasser = false;
    }

    /// <summary>
    /// Moves the fighter only; FighterId keeps the value of the index it was built from.
    /// </summary>
    public void SetPosition(int line, int column)
    {
        Line = line;
        Column = column;
    }

    /// <summary>Higher lines first; equal lines compare equal.</summary>
    public static readonly IComparer<ReportHeroInfo> ReportHeroLineComparer = Comparer<ReportHeroInfo>.Create((a, b) => b.Line.CompareTo(a.Line));

    public static readonly IComparer<ReportHeroInfo> ReportHeroFighterIdComparer = Comparer<ReportHeroInfo>.Create((a, b) => a.FighterId.CompareTo(b.FighterId));
}
