namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Profession restraint between two opposing cards.</summary>
public enum Restrainship
{
    LeftOverwhelmRight = 0,
    RightOverwhelmLeft = 1,
    Equal = 2,
    NoRelationship = 3,
}
