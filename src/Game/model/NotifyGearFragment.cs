namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some gear can be forged from the formulas and stones held.</summary>
public sealed class NotifyGearFragment : INotifyEvent
{
    static Me Me => Me.Ins;

    public override bool CheckStatus() => Me.Luggage.HasGearFragmentCanFore();
}
