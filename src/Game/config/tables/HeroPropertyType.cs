namespace Orlin.ProjectMirel.Config;

/// <summary>A property addressed by a skill's buff.</summary>
public enum HeroPropertyType
{
    None = 0,
    Hp = 1,
    Attack = 2,
    Defense = 3,
    Spirit = 4,
    Speed = 5,
    Crit = 6,
    AntiCrit = 7,
    Batter = 8,
    AntiBatter = 9,
    Miss = 10,
    AntiMiss = 11,
    Block = 12,
    AntiBlock = 13,
}
