namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The active formation has an opened slot without a card.</summary>
public sealed class NotifyArrayEditor : INotifyEvent
{
    public override bool CheckStatus() => Me.Ins.ActiveArray is { } formation && formation.OpenedSlotsCount - formation.MyCardCount > 0;
}
