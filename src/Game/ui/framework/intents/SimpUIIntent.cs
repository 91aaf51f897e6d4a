namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>An intent whose panel is a template loaded by name, registered in the panel collector under that name.</summary>
public abstract class SimpUIIntent : OrlinUIIntent
{
    static BundleManager? Bundles => BundleManager.Current;

    /// <summary>The template name, also the registration key.</summary>
    public abstract string getUIName();

    /// <summary>The template's resource category.</summary>
    public abstract string getUIType();

    protected override bool HasScreen()
    {
        var name = getUIName();
        if (GetPanelCollector() is { } collector && collector.TryGetPanel(name, out _)) return true;
        if (!MissingResources.Has(getUIType()))
        {
            // A fault of the build, told once by the report with the module that should declare the category.
            MissingResources.ReportScreen(getUIType(), name);
            HomeFeatures.Toast(HomeFeatures.NotAvailableText);
            return false;
        }
        if (Bundles?.LoadSpecificResource<Engine.SceneObject>(name, getUIType())?.GetComponent<Panel>() is not null) return true;
        logger.Error(Utility.F("{0} has no screen in this build: template {1}@{2}", GetType().Name, name, getUIType()));
        HomeFeatures.Toast(HomeFeatures.NotAvailableText);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(getUIName(), out var known)) return known;
        var loaded = UILoader.Load(getUIName(), getUIType(), null);
        var panel = loaded?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(getUIName(), panel);
        return panel;
    }

    public override void ClearPanelData()
    {
        var collector = GetPanelCollector();
        var ui = CachedPanel?.Object.GetComponent<OrlinUIBase>();
        collector?.UnregistPanel(getUIName());
        if (ui is null) return;
        if (ui.State > UIState.Offscreen) Assert.Fail("The panel is still on screen. This implies programming error. Panels may misbehave");
        ui.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
    }
}
