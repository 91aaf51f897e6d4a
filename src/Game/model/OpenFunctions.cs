namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Which of the game's functions the level table opens at the player's level; without the table none is open.</summary>
public static class OpenFunctions
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    public static bool IsOpen(FunctionType type) =>
        PlayerLevelTemplates?.GetFunctionListByLevel(Me.PlayerInfo.Level).Contains((int)type) == true;
}
