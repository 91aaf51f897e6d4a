namespace Orlin.ProjectMirel.Battle;

public sealed class ReportSkillInfo(int id)
{
    public int _Id = id;
}
