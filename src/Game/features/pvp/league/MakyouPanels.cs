using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The league screens' panels: registered under their intent's key, loaded from their layout when absent.</summary>
public static class MakyouPanels
{
    public static Panel? GetOrLoad(OrlinUIPanelCollector? panelCollector, string key, string template)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(key, out var known)) return known;
        var panel = UILoader.Load(template, MakyouTexts.ResCategory, null)?.GetComponent<Panel>();
        if (panel is not null) panelCollector.RegistPanel(key, panel);
        return panel;
    }

    /// <summary>
    /// Destroys the key's panel when it was loaded. A league screen restored beneath another after a battle is only
    /// pushed, its panel loaded when it comes to the top; left from above, it has none to destroy.
    /// </summary>
    public static void Forget(OrlinUIPanelCollector? panelCollector, string key)
    {
        if (panelCollector?.TryGetPanel(key, out _) == true) panelCollector.UnregistPanel(key);
    }
}
