using Orlin.ProjectMirel.Config;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The league's root screen; it opens from the level that opens the league.</summary>
public sealed class MakyouRootIntent : SimpUIIntent
{
    const string ClosedText = "魔强统一战在{0}级开启！";

    public void SetData(int enterTab) => MakyouData.RootUITab = enterTab;

    public override bool IsPerformable(bool showMessage)
    {
        if (PlayerLevelTemplateManager.Instance is not { } levels || levels.FunctionOpened((int)FunctionType.Makyou)) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(Utility.F(ClosedText, levels.GetFunctionOpenLevel((int)FunctionType.Makyou)), null, null);
        return false;
    }

    public override Widgets.Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel("MakyouRoot", out var known)) return known;
        var panel = Util.UILoader.Load("UIMakyouRoot", getUIType(), null)?.GetComponent<Widgets.Panel>();
        if (panel is not null) panelCollector.RegistPanel("MakyouRoot", panel);
        return panel;
    }

    public override string getUIName() => "MakyouRoot";

    public override string getUIType() => "uimakyou";
}
