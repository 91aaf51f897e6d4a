namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>Where a fighter stands within its line, as the line manager spreads crowded lines.</summary>
public enum BattleSmallLineType
{
    Middle = 0,
    Bottom = 1,
    Top = 2,
}
