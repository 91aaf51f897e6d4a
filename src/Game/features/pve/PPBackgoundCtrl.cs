using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The campaign's background controller, which holds the common check of whether a function is open at the player's level.</summary>
public static class PPBackgoundCtrl
{
    /// <summary>Whether the functions open at the player's level include the type.</summary>
    public static bool IsFeatureActive(FunctionType type) =>
        PlayerLevelTemplateManager.Instance?.GetFunctionListByLevel(Me.Ins.PlayerInfo.Level).Contains((int)type) == true;
}
