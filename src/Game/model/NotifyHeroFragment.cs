namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some hero can be summoned from the fragments held.</summary>
public sealed class NotifyHeroFragment : INotifyEvent
{
    public override bool CheckStatus() => Me.Ins.Luggage.HasHeroFragmentCanSummon();
}
