namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The panel of a recharge screen, registered under its own key rather than its template's name.</summary>
static class KeyedPanel
{
    public static Panel? Get(OrlinUIPanelCollector? collector, string key, string template)
    {
        if (collector is null) return null;
        if (collector.TryGetPanel(key, out var known)) return known;
        var panel = UILoader.Load(template, UICharge.Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        collector.RegistPanel(key, panel);
        return panel;
    }
}
