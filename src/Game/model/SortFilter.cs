namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The order of the card editor's list.</summary>
public enum SortFilter
{
    QuailtyDown = 0,
    QuailtyUp = 1,
    StarDown = 2,
    StarUp = 3,
    RankDown = 4,
    RankUp = 5,
    _NUM = 6,
}
