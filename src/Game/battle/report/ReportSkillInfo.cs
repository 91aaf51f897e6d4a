/*
 * Holds the id of one skill a fighter carries into battle.
 */
namespace Orlin.ProjectMirel.Battle.Report;

public sealed class ReportSkillInfo(int id)
{
    public int _Id = id;
}
