namespace Orlin.ProjectMirel.Features.Formation;

/// <summary>The formation screens' panels: the one registered under its name, else loaded from the formation bundle and registered.</summary>
public static class FormationPanels
{
    public static Panel? GetOrLoad(OrlinUIPanelCollector? panelCollector, string name, string category)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(name, out var known)) return known;
        var panel = UILoader.Load(name, category, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(name, panel);
        return panel;
    }
}
