/*
 * Carries the two levels of a rise to the level-up panel. GetPanel reuses the panel registered
 * under PanelKey or loads and registers one, SetPanelData passes the levels on, and DoDispose
 * removes the registration.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>The player level-up popup over the screen below, for the levels before and after a rise.</summary>
public sealed class TeamLevelupIntent(int beforeLv, int afterLv) : OrlinUIIntent
{
    public const string PanelKey = "TeamLevelup";

    public int BeforeLv { get; } = beforeLv;

    public int AfterLv { get; } = afterLv;

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(PanelKey, out var known)) return known;
        var panel = UILoader.Load(UITeamLevelupCtrller.TemplateName, MirelConst.RESTYPE_UICOMMON, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(PanelKey, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        Panel<UITeamLevelupCtrller>()?.SetLevelupData(BeforeLv, AfterLv);
    }

    /// <summary>
    /// Left empty without calling the base, so going to the background does nothing here.
    /// </summary>
    public override void OnGetToBackgorund() { }

    /// <summary>
    /// Once unregistered, the key no longer finds the old panel, and the next GetPanel loads a new
    /// one.
    /// </summary>
    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelKey);
}
