using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class LianHuaIntent : SimpUIIntent
{
    public LianHuaIntent(int chooseType)
    {
        ChooseLianHuaType = chooseType;
    }

    /// <summary>The preselected kind, -1 for none.</summary>
    public int ChooseLianHuaType { get; set; }

    public override bool IsPerformable(bool showMessage)
    {
        var levels = Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance;
        if (levels is null || levels.FunctionOpened((int)Orlin.ProjectMirel.Config.FunctionType.LianHua)) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(Utility.F("物品炼化在{0}级开放", levels.GetFunctionOpenLevel((int)Orlin.ProjectMirel.Config.FunctionType.LianHua)), null, null);
        return false;
    }

    public override string getUIName() => "UILianHua";

    public override string getUIType() => "uilianhua";
}
