namespace Orlin.ProjectMirel.Config;

/// <summary>The kinds of stackable item.</summary>
public enum ItemType
{
    HeroChip = 1,
    EquipmentDesgin = 2,
    SkillChip = 3,
    Consume = 4,
}
