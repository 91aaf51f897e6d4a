/*
 * Names the numbers stored in TargetRangeType; SkillTemplateExt casts them without a check, so
 * renumbering a member would retarget stored skills.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>Whom a skill targets.</summary>
public enum SkillRangeType
{
    Self = 0,
    EnemySingle = 1,
    EnemyLine = 2,
    EnemyBattle = 3,
    EnemyAll = 4,
    FriendSingle = 5,
    FriendLine = 6,
    FriendBattle = 7,
    FriendAll = 8,
    BothLine = 9,
    BothBattle = 10,
    FriendColumn = 11,
}
