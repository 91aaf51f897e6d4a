namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Fragment combining is open at the player's level and some skill has all its fragments held.</summary>
public sealed class NotifySkillFragCanCombine : INotifyEvent
{
    static Me Me => Me.Ins;

    public override bool CheckStatus() =>
        OpenFunctions.IsOpen(FunctionType.FragmentRob) && Me.Luggage.HasSkillCanCombine();
}
