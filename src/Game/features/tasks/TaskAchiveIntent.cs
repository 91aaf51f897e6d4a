using Orlin.ProjectMirel.Features.Tasks;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The daily tasks and achievements screen; opening it clears the new-function mark of the daily tasks.</summary>
public sealed class TaskAchiveIntent : OrlinUIIntent
{
    static NotifyManager Notices => NotifyManager.Instance;

    public const string PanelKey = "TaskAchive";

    UITaskAchive? Screen => Panel<UITaskAchive>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(PanelKey, out var known)) return known;
        var panel = UILoader.Load(UITaskAchive.TemplateName, UITaskAchive.Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(PanelKey, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        Notices.NotifyStatusOff(NotifyType.NewFunction_DailyTask);
        if (Screen is not { } screen) return;
        if (screen.eventMain is not null) screen.eventMain.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
        if (screen.eventBack is not null) screen.eventBack.OnClickEvent = _ => IntentStack.GoBack();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        DebugLog.Log("------->>>>------TaskAchiveIntent...OnGetToForground", "UI");
        // Coming back to the screen lists today's tasks again; its first showing asks for them itself, and a second
        // answer would rebuild the rows a player may already be pressing.
        if (IsPresent && Screen is { mSelectedIndex: UITaskAchive.DailyTab } screen) screen.Daily?.RequestList();
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(PanelKey);
    }
}
