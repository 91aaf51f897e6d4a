namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>An intent whose panel carries an <see cref="OrlinUIBase"/>, which runs its life cycle.</summary>
public abstract class OrlinUIIntent : Intent
{
    OrlinUIBase? UI => Panel<OrlinUIBase>();

    public override void SetPanelData() => UI?.Prepare();

    /// <summary>
    /// The panel registered under the name, else a new copy of the template registered under it; null when none can be
    /// made. A popup template that boards also host (the item and skill popups) has no panel of its own: its copy gets
    /// one here, so that the intent stack can place it.
    /// </summary>
    protected static global::Widgets.Panel? RegisteredPanel(OrlinUIPanelCollector? collector, string panelName, string template, string bundle)
    {
        if (collector is null) return null;
        if (collector.TryGetPanel(panelName, out var known)) return known;
        if (UILoader.Load(template, bundle, null) is not { } copy) return null;
        var panel = copy.GetComponent<global::Widgets.Panel>() ?? copy.AddComponent<global::Widgets.Panel>();
        collector.RegistPanel(panelName, panel);
        return panel;
    }

    public override void EnterScreen(Action? callback, bool playEffects)
    {
        if (UI is { } ui) ui.EnterScreen(callback, playEffects, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(callback);
    }

    public override void DisposeScreen(Action? callback, bool playEffects)
    {
        if (UI is { } ui) ui.Dispose(callback, playEffects, true);
        else DelegateX.InvokeSafely(callback);
    }

    public override void ClearPanelData()
    {
        if (UI is not { } ui) return;
        if (ui.State > UIState.Offscreen) Assert.Fail("The panel is still on screen. This implies programming error. Panels may misbehave");
        ui.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
    }
}
