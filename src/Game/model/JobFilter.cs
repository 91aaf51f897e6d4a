namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The profession a card list keeps.</summary>
public enum JobFilter
{
    All = 0,
    HeavySwordsman = 1,
    LightSwordsman = 2,
    Mage = 3,
    Fighter = 4,
    _NUM = 5,
}
