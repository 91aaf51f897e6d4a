namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A red dot computed from the model when a widget refreshes, instead of a stored flag.</summary>
public abstract class INotifyEvent
{
    public abstract bool CheckStatus();
}
