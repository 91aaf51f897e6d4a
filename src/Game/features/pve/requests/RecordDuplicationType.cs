namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Which records a level's record request asks for.</summary>
public enum RecordDuplicationType
{
    Normal = 0,
    Activity = 1,
}
