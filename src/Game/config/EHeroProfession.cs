namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A hero's class; tables store it one higher.</summary>
public enum EHeroProfession
{
    None = -1,
    HeavySwordsman = 0,
    LightSwordsman = 1,
    Fighter = 2,
    Mage = 3,
}
