using Orlin.ProjectMirel.Config;

namespace StandIn.Battles;

static class SkillRangeX
{
    public static bool OnFriends(this SkillRangeType range) =>
        range is SkillRangeType.Self or SkillRangeType.FriendSingle or SkillRangeType.FriendLine or SkillRangeType.FriendBattle
            or SkillRangeType.FriendAll or SkillRangeType.FriendColumn;

    /// <summary>Aimed along the caster's line, so the caster moves to a line that holds an enemy first.</summary>
    public static bool AlongLine(this SkillRangeType range) =>
        range is SkillRangeType.EnemySingle or SkillRangeType.EnemyLine or SkillRangeType.BothLine;
}
