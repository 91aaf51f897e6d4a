namespace Orlin.ProjectMirel.Config;

/// <summary>What triggers a bond.</summary>
public enum BondType
{
    Hero = 1,
    Gear = 2,
    Skill = 3,
}
