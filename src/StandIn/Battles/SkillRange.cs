namespace StandIn.Battles;

/// <summary>Whom a skill reaches, as the skill table's target range gives it.</summary>
enum SkillRange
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

static class SkillRangeX
{
    public static bool OnFriends(this SkillRange range) =>
        range is SkillRange.Self or SkillRange.FriendSingle or SkillRange.FriendLine or SkillRange.FriendBattle or SkillRange.FriendAll or SkillRange.FriendColumn;

    /// <summary>Aimed along the caster's line, so the caster moves to a line that holds an enemy first.</summary>
    public static bool AlongLine(this SkillRange range) => range is SkillRange.EnemySingle or SkillRange.EnemyLine or SkillRange.BothLine;
}
