namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>How the card lists sort.</summary>
public enum CardSortType
{
    Default = 0,
    Quality = 1,
    Star = 2,
    Level = 3,
    Prof = 4,
}
