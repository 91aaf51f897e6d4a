namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The three chapters of an event group on the campaign screen; 0 when a slot is absent.</summary>
public sealed class EventGroup
{
    public int chapterConsumeID;
    public int chapterCardID;
    public int chapterEquipID;
}
