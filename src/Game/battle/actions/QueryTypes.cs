namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Where <see cref="GetMirelPosition"/> draws a point.</summary>
public enum MirelBattlePosType
{
    RandomGroundPos_451511 = 0,
}

/// <summary>The points a fighter's graph moves it to or places things at.</summary>
public enum BattleHeroPosType
{
    Common = 0,
    Duel = 1,
    SupportJumpIn = 2,
    BattleCenter = 3,
    SpeedlineOffset = 4,
    CutInNameOffset = 5,
    SceneEdge = 6,
    BattleCenterZOut = 7,
}

/// <summary>Key times of a profession's animations; the value's name is the profession table's key.</summary>
public enum ProfessionKeyTimeType
{
    hit_attack_normal_a = 0,
    hit_attack_normal_b = 1,
    hit_attack_heavy = 2,
    effect_start_attack_normal_a = 3,
    effect_start_attack_normal_b = 4,
    effect_start_attack_heavy = 5,
    hit_attack_crowd = 6,
    effect_start_attack_crowd = 7,
    effect_start_441491 = 8,
    effect_start_431401 = 9,
    effect_start_431381 = 10,
    sky_wait_441431 = 11,
    hit_skill_cast = 12,
}

/// <summary>Positions of a profession; the value's name is the profession table's key.</summary>
public enum ProfessionPositionType
{
    duel_cast_effect = 0,
}

/// <summary>Cast distances of a profession's melee attacks; the value's name is the profession table's key.</summary>
public enum ProfessionSkillDistanceType
{
    melee_normal1 = 0,
    melee_normal2 = 1,
    melee_heavy = 2,
}
