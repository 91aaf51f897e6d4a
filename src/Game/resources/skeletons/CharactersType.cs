namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>A body type whose bones, slots and animations every hero of the type shares; Custom carries its own.</summary>
public enum CharactersType
{
    Custom = 0,
    HeavySwordMale = 11,
    HeavySwordFemale = 12,
    LightSwordMale = 21,
    LightSwordFemale = 22,
    FighterMale = 31,
    FighterFemale = 32,
    MageMale = 41,
    MageFemale = 42,
}
