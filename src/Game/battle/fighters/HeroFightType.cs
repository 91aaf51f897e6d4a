namespace Orlin.ProjectMirel.Battle.Fighters;

/// <summary>Which registry a loaded fighter joins.</summary>
public enum HeroFightType
{
    Fight = 0,
    Support = 1,
    Story = 2,
}

/// <summary>The fighter's common hit effects.</summary>
public enum HeroCommonEffectType
{
    GroundSmoke = 0,
    Zhuiji = 1,
    Crit = 2,
}
