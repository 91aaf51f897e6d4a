namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Attack states of the hero graph; the value's name is the event sent.</summary>
public enum HeroAttackFsmEvents
{
    ToNormalAttack1State = 0,
    ToNormalAttack2State = 1,
    ToHeavyAttackState = 2,
    ToSkyAttackState = 3,
    ToThrowAttackState = 4,
    ToCrowdAttackState = 5,
    ToSkillShootState = 6,
    ToSkillShootLoopState = 7,
    ToSkillCastState = 8,
}

/// <summary>Common states of the hero graph; the value's name is the event sent.</summary>
public enum HeroCommonFsmEvents
{
    ToIdleState = 0,
    ToRunState = 1,
    ToWalkState = 2,
    ToSkillHoldState = 3,
    ToHurtLightState = 4,
    ToHurtNormalState = 5,
    ToHurtHeavyState = 6,
    ToHurtFlyState = 7,
    ToJumpState = 8,
    ToDieState = 9,
}

/// <summary>Hit states of the hero graph; the value's name is the event sent, None sends no hero event.</summary>
public enum HeroGetHitFsmEvents
{
    ToHurtLightState = 1,
    ToHurtNormalState = 2,
    ToHurtHeavyState = 3,
    ToDodgeState = 4,
    ToBlockState = 5,
    ToDieState = 6,
    ToHurtFlyState = 7,
    None = 8,
}

/// <summary>Which kind of battle graph an action runs in: a skill's or a buff's.</summary>
public enum BattleFsmType
{
    Skill = 0,
    Buff = 1,
}

/// <summary>The hero graph's state and event names that the battle's actions rely on.</summary>
public static class HeroGraphNames
{
    public const string StandForwardState = "StandForwardState";
    public const string StandBackwardState = "StandBackwardState";
    public const string DownForwardState = "DownForwardState";
    public const string DownBackwardState = "DownBackwardState";
    public const string DieState = "DieState";
    public const string DieLightState = "DieLightState";
    public const string HurtHeavyState = "HurtHeavyState";
    public const string HurtFlyState = "HurtFlyState";
    public const string HurtCollideWallState = "HurtCollideWallState";
    public const string WalkState = "WalkState";

    public const string ToIdleState = "ToIdleState";
    public const string ToWalkState = "ToWalkState";
    public const string ToStandForwardState = "ToStandForwardState";
    public const string ToStandBackwardState = "ToStandBackwardState";
    public const string ToDownForwardState = "ToDownForwardState";
    public const string ToDownBackwardState = "ToDownBackwardState";
    public const string ToHurtCollideWallState = "ToHurtCollideWallState";
    public const string ToJumpDownState = "ToJumpDownState";
    public const string ToBlockState = "ToBlockState";
    public const string ToDodgeState = "ToDodgeState";
}
