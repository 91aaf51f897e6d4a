/*
 * Looks the popup's panel up in the collector or loads and registers it, passes it the function
 * type, and on disposal drops the registration so the next lookup loads afresh.
 */
namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The preview popup of the feature the next level opens, over the home screen; each opening loads its template again.</summary>
public sealed class MainNextFunctionIntent(int nextFunctionType) : OrlinUIIntent
{
    public const string IntentKeyword = "MainNextFunction";
    public const string TemplateName = "UINextNewFunction";

    public int nextFunctionType { get; } = nextFunctionType;

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(TemplateName, MainSceneIntents.Bundle, null)?.GetComponent<Panel>();
        // A failed load or a template without a Panel registers nothing, so a later call tries
        // again.
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        Panel<UIMainNextNewFCtrller>()?.SetData(nextFunctionType);
    }

    public override void DoDispose()
    {
        // The lookup skips unregistering when no panel was registered, as after a failed load.
        if (GetPanelCollector() is { } collector && collector.TryGetPanel(IntentKeyword, out _)) collector.UnregistPanel(IntentKeyword);
    }
}
