/*
 * Loads the activity screen on the first request and registers it under Keyword, so later calls
 * get the same panel until ClearPanelData removes the entry.
 */
namespace Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>The activity screen: one tab per open activity and the selected activity's panel.</summary>
public sealed class OpActivityIntent : OrlinUIIntent
{
    public const string Keyword = "OpActivity", TemplateName = "UIOpActivity", Bundle = "uiopactivityroot";

    UIOpActivity? Screen => Panel<UIOpActivity>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(Keyword, out var known)) return known;
        var panel = Orlin.ProjectMirel.UI.Util.UILoader.Load(TemplateName, Bundle, null)?.GetComponent<Panel>();
        // A failed load is returned as null and not registered, so the next call tries to load
        // again.
        if (panel is not null) panelCollector.RegistPanel(Keyword, panel);
        return panel;
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(Keyword);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        Screen?.DoForeground();
    }
}
