namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The card bag's order.</summary>
public enum CardFilter
{
    Default = 0,
    Quality = 1,
    Star = 2,
    Level = 3,
    Prof = 4,
    _NUM = 5,
}
