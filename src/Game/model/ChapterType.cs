namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Which kind of progress a chapter and its levels belong to.</summary>
public enum ChapterType
{
    Normal = 0,
    Activity = 1,
}
