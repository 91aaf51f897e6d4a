namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Which of the game's functions the level table opens at the player's level; without the table none is open.</summary>
public static class OpenFunctions
{
    public static bool IsOpen(FunctionType type) =>
        PlayerLevelTemplateManager.Instance?.GetFunctionListByLevel(Me.Ins.PlayerInfo.Level).Contains((int)type) == true;
}
