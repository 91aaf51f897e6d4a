namespace Orlin.ProjectMirel.Battle.Manager;

/// <summary>The battle manager's completion messages to the progress machine.</summary>
public enum ActionCompleteMsgType
{
    SkillFinish = 0,
    FightStart = 1,
    LastFighterDie = 2,
}

/// <summary>The container nodes the battle's objects live under.</summary>
public enum BattleInstanceType
{
    Effect = 0,
    Buff = 1,
    Hero = 2,
    Skill = 3,
}
