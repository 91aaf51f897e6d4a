namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The remembered scroll of the trial map; used only while <see cref="useThis"/> is set.</summary>
public sealed class SmeltJourneyMapLocation
{
    public float xPos;
    public float yPos;
    public bool useThis;
}
