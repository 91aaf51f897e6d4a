namespace Orlin.ProjectMirel.Config;

/// <summary>A hero's profession as the tables store it, from 1.</summary>
public enum MirelProfession
{
    HeavySword = 1,
    LightSword = 2,
    Fighter = 3,
    Mage = 4,
}
