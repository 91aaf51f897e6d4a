namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Some hero can be summoned from the fragments held.</summary>
public sealed class NotifyHeroFragment : INotifyEvent
{
    static Me Me => Me.Ins;

    public override bool CheckStatus() => Me.Luggage.HasHeroFragmentCanSummon();
}
