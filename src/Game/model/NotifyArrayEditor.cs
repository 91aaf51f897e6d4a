namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The active formation has an opened slot without a card.</summary>
public sealed class NotifyArrayEditor : INotifyEvent
{
    static Me Me => Me.Ins;

    public override bool CheckStatus() => Me.ActiveArray is { } formation && formation.OpenedSlotsCount - formation.MyCardCount > 0;
}
