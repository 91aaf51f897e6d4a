namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// An intent of a home panel loaded from its template and registered in the panel collector under the intent's
/// keyword; clearing its data disposes the panel and unregisters it, so each opening loads the template again.
/// </summary>
public abstract class KeyedUIIntent : OrlinUIIntent
{
    public abstract string IntentKeyword { get; }

    protected abstract string Template { get; }

    protected virtual string Bundle => "uimainscene";

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(Template, Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void ClearPanelData()
    {
        var ui = CachedPanel?.Object.GetComponent<OrlinUIBase>();
        Unhook();
        if (ui is not null)
        {
            if (ui.State > UIState.Offscreen) Assert.Fail("The panel is still on screen. This implies programming error. Panels may misbehave");
            ui.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        }
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }

    /// <summary>Drops what <see cref="OrlinUIIntent.SetPanelData"/> connected.</summary>
    protected virtual void Unhook() { }
}
