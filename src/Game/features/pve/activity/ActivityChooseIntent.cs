using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ActivityChooseIntent : SimpUIIntent
{
    public int ChoosedChapterID { get; set; }

    public int ChoosedLevelID { get; set; }

    public override bool IsPerformable(bool showMessage)
    {
        var levels = Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance;
        if (levels is null || levels.FunctionOpened((int)Orlin.ProjectMirel.Config.FunctionType.PveEvent)) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(Utility.F("探索在{0}级开放", levels.GetFunctionOpenLevel((int)Orlin.ProjectMirel.Config.FunctionType.PveEvent)), null, null);
        return false;
    }

    public override string getUIName() => "ActivityChoose";

    public override string getUIType() => "uiactivity";
}
