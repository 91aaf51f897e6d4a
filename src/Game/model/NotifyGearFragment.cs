namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some gear can be forged from the formulas and stones held.</summary>
public sealed class NotifyGearFragment : INotifyEvent
{
    public override bool CheckStatus() => Me.Ins.Luggage.HasGearFragmentCanFore();
}
