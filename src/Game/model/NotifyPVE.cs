namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some campaign chapter of either difficulty has a reward waiting.</summary>
public sealed class NotifyPVE : INotifyEvent
{
    public override bool CheckStatus() => NotifyPVEDifficulty.CheckPVEDifficulty(true) || NotifyPVEDifficulty.CheckPVEDifficulty(false);
}
