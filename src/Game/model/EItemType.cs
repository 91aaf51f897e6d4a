namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The form of a thing.</summary>
public enum EItemType
{
    SkillChip = 0,
    Skill = 1,
    EquipmentChip = 2,
    Equipment = 3,
    HeroChip = 4,
    Consume = 5,
    Hero = 6,
    Resource = 7,
}
