namespace Orlin.ProjectMirel.Config;

/// <summary>The battle's kind of a skill, as the skill table stores it.</summary>
public enum SkillType
{
    Leader = 1,
    Support = 2,
    Passive = 3,
    Battle = 4,
}
