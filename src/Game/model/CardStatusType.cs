namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Bits of a hero card's status.</summary>
public enum CardStatusType
{
    Normal = 0,
    OnField = 1,
    Locked = 2,
    _NUM = 3,
}
