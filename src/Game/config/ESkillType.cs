namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A skill's kind as the model sees it; the skill table stores it one higher.</summary>
public enum ESkillType
{
    Leader = 0,
    Assistant = 1,
    Passive = 2,
    Initiative = 3,
    Aoyi = 4,
    Invalid = 5,
}
