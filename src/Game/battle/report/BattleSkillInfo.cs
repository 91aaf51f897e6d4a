namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>A live skill object and the fighters it holds locked.</summary>
public sealed class BattleSkillInfo
{
    public int UniqueId;
    public int SkillId;
    public HashSet<int> LockList = [];
    public SceneObject? SkillObject;
}
