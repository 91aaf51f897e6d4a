namespace Orlin.ProjectMirel.Features.Pve;

/// <summary>The campaign screens' panels: the one registered under the screen's key, else made from its template and registered.</summary>
public static class PvePanels
{
    public static Panel? GetOrLoad(OrlinUIPanelCollector? panelCollector, string key, string template, string bundle)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(key, out var known)) return known;
        var panel = UILoader.Load(template, bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(key, panel);
        return panel;
    }
}
