namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>How a fighter took a skill's harms.</summary>
public enum HeroGetHitResultType
{
    Hurt = 1,
    Dodge = 2,
    Block = 3,
}
